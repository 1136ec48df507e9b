using System.Globalization;
using HordeSquad.Engine.Core;
using HordeSquad.Engine.Rendering;
using HordeSquad.Engine.UI;
using HordeSquad.Engine.UI.Rendering;
using HordeSquad.Engine.UI.Typography;
using HordeSquad.Engine.UI.Widgets;
using HordeSquad.Game.Core;
using HordeSquad.Game.Core.Events;

namespace HordeSquad.Game.Battle.Buffs;

/// <summary>
/// One buff button of the battle screen: its charge badge or ad mark, and while its buff runs a
/// shrinking overlay that keeps it from being pressed again.
/// </summary>
public sealed class UIButtonBuff : Behaviour
{
    /// <summary>The buff this button shows.</summary>
    public EventID activeByEventId;
    /// <summary>The clickable part.</summary>
    public Button? btn;
    /// <summary>The remaining-time overlay.</summary>
    public GameObject? processObject;
    /// <summary>The overlay's fill: 1 = the full time left.</summary>
    public Image? processImage;
    /// <summary>The buff's icon.</summary>
    public Image? iconImage;
    /// <summary>A suggestion mark; may be none.</summary>
    public GameObject? sugguestObj;
    /// <summary>The charge count.</summary>
    public Text? avaiableTurnTxt;
    /// <summary>The badge around the count.</summary>
    public GameObject? avaiableTurnObject;
    /// <summary>The ad mark shown when no charge is left.</summary>
    public Image? adsIcon;
    /// <summary>Kept with the button's look; nothing reads it.</summary>
    public Color colorInside = Color.white;
    /// <summary>Kept with the button's look; nothing reads it.</summary>
    public Color colorOutside = Color.white;

    [NonCloned] private readonly BusListeners listeners = new();

    /// <inheritdoc />
    protected override void OnEnable()
    {
        listeners.Add(EventID.OnBuffActive, OnBuffActive);
        listeners.Add(EventID.OnBuffDeActive, OnBuffDeActive);
        listeners.Add(EventID.OnBuffUpdate, OnBuffUpdate);
        listeners.Add(EventID.OnBuffSugguest, OnBuffSugguest);
        ShowReady(hideSuggestion: true);
    }

    /// <inheritdoc />
    protected override void OnDisable() => listeners.RemoveAll();

    /// <summary>Shows <paramref name="avaiableTurn"/> charges: the badge when there are some, the ad mark when none.</summary>
    public void FetchView(int avaiableTurn)
    {
        if (avaiableTurnTxt is not null) avaiableTurnTxt.text = avaiableTurn.ToString(CultureInfo.InvariantCulture);
        avaiableTurnObject?.SetActive(avaiableTurn > 0);
        adsIcon?.gameObject.SetActive(avaiableTurn <= 0);
    }

    /// <summary>A non-empty sprite becomes the icon.</summary>
    public void ChangeSprite(Sprite? sprite)
    {
        if (sprite is not null && iconImage is not null) iconImage.sprite = sprite;
    }

    /// <summary>False hides the ad mark and the badge and makes the button not clickable; true does nothing.</summary>
    public void SetInteractable(bool isInteractable)
    {
        if (isInteractable) return;
        adsIcon?.gameObject.SetActive(false);
        avaiableTurnObject?.SetActive(false);
        if (btn is not null) btn.interactable = false;
    }

    /// <summary>True when the message names this button's buff.</summary>
    private bool Mine(object? param) => param is MessageBuff m && m.eventID == activeByEventId;

    private void OnBuffActive(object? param)
    {
        if (Mine(param)) ShowReady(hideSuggestion: true);
    }

    private void OnBuffDeActive(object? param)
    {
        if (Mine(param)) ShowReady(hideSuggestion: false);
    }

    private void OnBuffUpdate(object? param)
    {
        if (!Mine(param)) return;
        var m = (MessageBuff)param!;
        if (btn is not null) btn.interactable = false;
        processObject?.SetActive(true);
        if (processImage is not null) processImage.fillAmount = 1f - m.process;
    }

    private void OnBuffSugguest(object? param)
    {
        if (param is EventID id && id == activeByEventId && sugguestObj is not null && !sugguestObj.activeSelf) sugguestObj.SetActive(true);
    }

    private void ShowReady(bool hideSuggestion)
    {
        if (btn is not null) btn.interactable = true;
        processObject?.SetActive(false);
        if (processImage is not null) processImage.fillAmount = 0f;
        if (hideSuggestion) sugguestObj?.SetActive(false);
    }
}
