using HordeSquad.Engine.Core;
using HordeSquad.Engine.Diagnostics;
using HordeSquad.Engine.Platform;
using HordeSquad.Engine.UI;
using HordeSquad.Engine.UI.Widgets;
using HordeSquad.Game.Core;
using HordeSquad.Game.Core.Events;
using HordeSquad.Game.UI.Localization;

namespace HordeSquad.Game.UI.Options;

/// <summary>
/// A settings switch that keeps itself: it restores its state from the settings store under its own
/// object's name when created and writes 1 (on) or 0 (off) there on every change. The sound and
/// music switches ("BtnSound", "BtnMusic") also tell the event bus.
/// </summary>
public class UIToggle : Behaviour
{
    /// <summary>Object name (and settings key) of the sound-effects switch.</summary>
    public const string SoundKey = "BtnSound";

    /// <summary>Object name (and settings key) of the music switch.</summary>
    public const string MusicKey = "BtnMusic";

    private static readonly RunScoped<Holder> last = new();

    /// <summary>The toggle created last, or null.</summary>
    public static UIToggle? instance => last.Value.toggle == null ? null : last.Value.toggle;

    /// <summary>The control (the toggle on the same object unless set).</summary>
    public Toggle? toggle { get; set; }

    /// <summary>Optional label bound to <see cref="keyOn"/> or <see cref="keyOff"/>.</summary>
    public UILocalizedText? status { get; set; }

    /// <summary>String-table key shown while on.</summary>
    public string keyOn { get; set; } = "On";

    /// <summary>String-table key shown while off.</summary>
    public string keyOff { get; set; } = "Off";

    /// <summary>Restore from and save to the settings store.</summary>
    public bool autoSaveLoad { get; set; } = true;

    /// <summary>Optional object shown exactly while the toggle is off.</summary>
    public GameObject? objOff { get; set; }

    /// <summary>The control's state; setting it runs the change listeners when it changes.</summary>
    public bool isOn
    {
        get => toggle != null && toggle.isOn;
        set
        {
            if (toggle != null) toggle.isOn = value;
        }
    }

    /// <inheritdoc />
    protected override void Awake()
    {
        last.Value.toggle = this;
        toggle ??= GetComponent<Toggle>();
        if (toggle != null && autoSaveLoad)
            toggle.isOn = Settings.GetInt(gameObject.name, toggle.isOn ? 1 : 0) == 1;
    }

    /// <inheritdoc />
    protected override void Start()
    {
        if (toggle != null) toggle.onValueChanged.AddListener(OnValueChanged);
        UpdateStatus();
    }

    /// <summary>
    /// The stored state of the switch named <paramref name="key"/> (1 = on; on when never stored), for
    /// players of sound that have no switch wired on this screen.
    /// </summary>
    public static bool StoredIsOn(string key) => Settings.GetInt(key, 1) != 0;

    /// <summary>Adds <paramref name="action"/> to the control's change listeners.</summary>
    public virtual void OnChangedAction(Action<bool>? action)
    {
        if (toggle != null && action is not null) toggle.onValueChanged.AddListener(action);
    }

    /// <summary>Shows <see cref="objOff"/> while off and points the label at the matching key.</summary>
    public void UpdateStatus()
    {
        if (objOff != null) objOff.SetActive(!isOn);
        if (status != null) status.Key = isOn ? keyOn : keyOff;
    }

    /// <summary>Change listener: saves, logs, and posts the sound or music change.</summary>
    public virtual void OnValueChanged(bool isOn)
    {
        var key = gameObject.name;
        if (autoSaveLoad)
        {
            UpdateStatus();
            Settings.SetInt(key, isOn ? 1 : 0);
            Settings.Save();
        }
        Log.Info(key + " " + (isOn ? "True" : "False"));
        if (key == SoundKey) this.PostEvent(EventID.OnSoundChange, Settings.GetInt(key, 0));
        else if (key == MusicKey) this.PostEvent(EventID.OnMusicChange, Settings.GetInt(key, 0));
    }

    private sealed class Holder
    {
        public UIToggle? toggle;
    }
}
