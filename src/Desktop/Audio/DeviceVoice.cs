using Microsoft.Xna.Framework.Audio;

namespace HordeSquad.Desktop.Audio;

/// <summary>The device side of one logical voice: its instance and, when it started mid-clip, the cut tail it plays.</summary>
internal sealed class DeviceVoice
{
    public DeviceVoice(SoundEffectInstance instance, SoundEffect? tail)
    {
        Instance = instance;
        Tail = tail;
    }

    /// <summary>What the device plays.</summary>
    public SoundEffectInstance Instance { get; }

    /// <summary>A sound effect made from the clip's remainder, owned by this voice; null for the whole clip.</summary>
    public SoundEffect? Tail { get; }

    /// <summary>True while the instance plays a cut tail.</summary>
    public bool IsTail => Tail is not null;

    /// <summary>Paused by the game.</summary>
    public bool Paused { get; set; }

    /// <summary>Held still by a pitch of 0 (the logical clock stands, so the device must too).</summary>
    public bool Frozen { get; set; }

    /// <summary>True once the instance was first told to play.</summary>
    public bool Started { get; private set; }

    /// <summary>Pauses or plays the instance to match <see cref="Paused"/> and <see cref="Frozen"/>.</summary>
    public void ApplyPause()
    {
        var hold = Paused || Frozen;
        if (hold)
        {
            if (Instance.State == SoundState.Playing) Instance.Pause();
            return;
        }
        if (!Started)
        {
            Instance.Play();
            Started = true;
        }
        else if (Instance.State == SoundState.Paused)
        {
            Instance.Resume();
        }
    }

    /// <summary>Stops and frees the instance and any tail.</summary>
    public void Release()
    {
        Instance.Stop(true);
        Instance.Dispose();
        Tail?.Dispose();
    }
}
