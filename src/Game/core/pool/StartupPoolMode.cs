namespace HordeSquad.Game.Core.Pool;

/// <summary>When the pool builds its start-up pools.</summary>
public enum StartupPoolMode
{
    /// <summary>In the pool's creation step.</summary>
    AtCreation = 0,

    /// <summary>Just before the pool's first frame.</summary>
    BeforeFirstFrame = 1,

    /// <summary>Only when <see cref="ObjectPool.CreateStartupPools"/> is called.</summary>
    CallManually = 2,
}
