/*
 * Runs the shop's guided purchase by restricting the pop-up and later releasing it.
 * CreateImageCoverForTutorial dims the surroundings of one cell, locks scrolling and back, and
 * starts the HighlightBuy loop. OnDecorTutorialComplete lifts these limits when a cell posts the
 * completion event after a gold purchase, which is heard only while the pop-up is enabled. Both
 * share the cover and the coroutine handle.
 */
using System.Collections;
using System.Numerics;
using HordeSquad.Engine.Core;
using HordeSquad.Engine.Rendering;
using HordeSquad.Engine.Timing;
using HordeSquad.Engine.UI;
using HordeSquad.Game.Core;

namespace HordeSquad.Game.Meta;

public partial class UIPopupSkin
{
    /// <summary>
    /// The buy tutorial on <paramref name="cell"/>: a dark cover behind the cell, the first page's scrolling
    /// and the back button off, the hand shown, and the gold button highlighted once a second. No game code
    /// starts it yet.
    /// </summary>
    public void CreateImageCoverForTutorial(UISkinChild cell)
    {
        buyTutorialBtn = cell.coinBtn;
        var cover = new GameObject("Tutorial Cover").AddComponent<RectTransform>();
        cover.SetParent(cell.transform, false);
        var image = cover.gameObject.AddComponent<Image>();
        image.color = new Color(0f, 0f, 0f, 0.5f);
        cover.anchoredPosition = Vector2.Zero;
        cover.localPosition = cover.localPosition with { Z = -10f };
        cover.sizeDelta = new Vector2(5000, 5000);
        // As first sibling the cover draws before the cell's other children, so they stay visible
        // on top of it.
        cover.SetAsFirstSibling();
        imgCoverRectTf = cover;
        SetScrolling(false);
        if (btnBack != null) btnBack.interactable = false;
        if (cell.handTut != null) cell.handTut.SetActive(true);
        // Stops a loop left by an earlier call, so two never trigger the button together.
        if (buyHighlight is not null) StopCoroutine(buyHighlight);
        buyHighlight = StartCoroutine(HighlightBuy());
    }

    private IEnumerator HighlightBuy()
    {
        // The loop has no exit of its own, so stopping it needs the buyHighlight handle.
        while (true)
        {
            buyTutorialBtn?.GetComponent<Engine.Animation.Animator>()?.SetTrigger(hightLightTrigger);
            yield return new WaitForSeconds(1f);
        }
    }

    private void OnDecorTutorialComplete()
    {
        if (btnBack != null) btnBack.interactable = true;
        foreach (var cell in allSkins)
        {
            if (cell.adsBtn != null) cell.adsBtn.interactable = true;
            if (cell.coinBtn != null) cell.coinBtn.interactable = true;
        }
        SetScrolling(true);
        // The event can arrive when no cover was made, hence the null check.
        if (imgCoverRectTf != null) Destroy(imgCoverRectTf.gameObject);
        imgCoverRectTf = null;
        if (buyHighlight is not null) StopCoroutine(buyHighlight);
        buyHighlight = null;
    }

    private void SetScrolling(bool on)
    {
        // Switches page 0 only; without pages or a ScrollRect it does nothing.
        if (shopScrollView.Count > 0 && shopScrollView[0].GetComponent<ScrollRect>() is { } scroll) scroll.enabled = on;
    }
}
