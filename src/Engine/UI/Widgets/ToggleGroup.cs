using HordeSquad.Engine.Core;
using HordeSquad.Engine.UI.Core;

namespace HordeSquad.Engine.UI.Widgets;

/// <summary>Keeps at most one of its toggles on (exactly one unless <see cref="allowSwitchOff"/>).</summary>
public sealed class ToggleGroup : UIBehaviour
{
    [NonCloned] private readonly List<Toggle> toggles = new();

    /// <summary>True lets the player turn the last toggle off.</summary>
    public bool allowSwitchOff { get; set; }

    /// <summary>True when some enabled toggle of the group is on.</summary>
    public bool AnyTogglesOn()
    {
        foreach (var t in toggles)
            if (t.IsAlive && t.isOn) return true;
        return false;
    }

    /// <summary>The toggles that are on.</summary>
    public IEnumerable<Toggle> ActiveToggles()
    {
        foreach (var t in toggles)
            if (t.IsAlive && t.isOn) yield return t;
    }

    /// <summary>Turns every toggle off, with notifications (ignores <see cref="allowSwitchOff"/>).</summary>
    public void SetAllTogglesOff(bool sendCallback = true)
    {
        var keep = allowSwitchOff;
        allowSwitchOff = true;
        foreach (var t in toggles.ToArray())
        {
            if (sendCallback) t.isOn = false;
            else t.SetIsOnWithoutNotify(false);
        }
        allowSwitchOff = keep;
    }

    internal void Register(Toggle t)
    {
        if (!toggles.Contains(t)) toggles.Add(t);
    }

    internal void Unregister(Toggle t) => toggles.Remove(t);

    internal void NotifyToggleOn(Toggle on, bool sendCallback)
    {
        foreach (var t in toggles.ToArray())
        {
            if (ReferenceEquals(t, on) || !t.IsAlive || !t.isOn) continue;
            t.ForceOff(sendCallback);
        }
    }
}
