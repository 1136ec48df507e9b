using HordeSquad.Engine.Core;

namespace HordeSquad.Game.Battle.Projectiles;

/// <summary>A warning shown before an attack lands: how long, and what marks the spot. Kept as data; nothing reads it.</summary>
[Serializable]
public sealed class AttackWarning
{
    /// <summary>Seconds of warning.</summary>
    public float timeWarning;

    /// <summary>The marker template.</summary>
    public GameObject? warningViewObj;
}
