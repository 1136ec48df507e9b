using System.Collections;
using System.Numerics;
using HordeSquad.Engine.Core;
using HordeSquad.Engine.Timing;
using HordeSquad.Engine.Tweening;
using HordeSquad.Game.Battle;
using HordeSquad.Game.Battle.Units;
using HordeSquad.Game.Core;
using HordeSquad.Game.Core.Anim;
using HordeSquad.Game.Core.Events;
using HordeSquad.Game.Core.Pool;
using HordeSquad.Game.Data;

namespace HordeSquad.Game.Meta;

/// <summary>The walk-off to battle and the tutorial's pointing hand.</summary>
public sealed partial class MergeBoardController
{
    /// <summary>Seconds between two units setting off, game time.</summary>
    public const float WalkOffGapSeconds = 0.2f;

    /// <summary>How far above the gathering point the plane flies, world units.</summary>
    public const float PlaneRise = 80f;

    /// <summary>Seconds of the plane's flight.</summary>
    public const float PlaneSeconds = 1f;

    /// <summary>
    /// The play button's hand-over: every unit runs to the gathering point, the plane takes off and the
    /// level loads. Asked again, it does nothing; asked while a sort, merge or drag moves models, it waits
    /// for the board to come to rest first.
    /// </summary>
    public void StartNewGameTransition(object? data)
    {
        if (walkOffStarted) return;
        walkOffStarted = true;
        var atRest = !isBusy && !IsDragingUnit;
        if (atRest) IsBusy = true;
        StartCoroutine(YieldWalkOff(atRest));
    }

    private IEnumerator YieldWalkOff(bool atRest)
    {
        if (!atRest)
        {
            while (IsDragingUnit || isBusy) yield return null;
            IsBusy = true;
        }
        var p = concentrateTf?.position ?? transform.position;
        var gather = new Vector3(p.X, p.Y, 0f);
        var arrived = 0;
        var walkers = 0;
        foreach (var tile in unitsOnGrid)
        {
            if (tile.isEmpty || tile.isLockedSlot) continue;
            walkers++;
            var model = tile.unitController;
            if (model == null)
            {
                // A unit without a model has nothing to walk: it counts as gone at once.
                arrived++;
                continue;
            }
            model.State = SpineBeginnerBodyState.Running;
            var seconds = Vector3.Distance(model.transform.position, gather) / Math.Max(0.01f, unitMoveSpeed);
            model.transform.TweenMove(gather, seconds).OnComplete(() =>
            {
                ObjectPool.Recycle(model.gameObject);
                arrived++;
            });
            yield return new WaitForSeconds(WalkOffGapSeconds);
        }
        // Every unit on the board: a roster unit that stands on no tile cannot walk and is not waited for.
        while (arrived < walkers) yield return null;
        if (planeTf != null)
        {
            var flight = planeTf.TweenMove(new Vector3(p.X, p.Y + PlaneRise, 0f), PlaneSeconds).SetEase(Ease.InCubic);
            yield return flight.WaitForCompletion();
        }
        GameStateManager.LoadGame(null);
    }

    /// <summary>Shows the tutorial hand moving from tile 0 to tile 1 over and over.</summary>
    public void OnShowMergeTue(object? data)
    {
        StopHand();
        tutMergeCoroutine = StartCoroutine(YieldHand());
    }

    private IEnumerator YieldHand()
    {
        if (tutHandTf == null || TileAt(0) is not { } a || TileAt(1) is not { } b) yield break;
        var from = a.transform.position;
        var to = b.transform.position;
        var seconds = Vector3.Distance(from, to) / Math.Max(0.01f, objMoveSpeed);
        tutHandTf.position = from;
        tutHandTf.gameObject.SetActive(true);
        while (true)
        {
            yield return tutHandTf.TweenMove(to, seconds).WaitForCompletion();
            tutHandTf.position = from;
        }
    }

    /// <summary>
    /// The merge lesson is done: the hand goes and step 9 becomes 10, which is posted and saved. The
    /// step moves on whether or not the scene has a hand, so the lesson can always end.
    /// </summary>
    public void OnTutMergeDone()
    {
        StopHand();
        if (DataManager.UserData is not { } user) return;
        if (user.tutStep == 9) user.TutStep = 10;
        this.PostEvent(EventID.OnShowTutStep, user.tutStep);
        DataManager.Save(true);
    }

    private void StopHand()
    {
        if (tutMergeCoroutine is not null) StopCoroutine(tutMergeCoroutine);
        tutMergeCoroutine = null;
        if (tutHandTf == null) return;
        Tweens.Kill(tutHandTf);
        tutHandTf.gameObject.SetActive(false);
    }
}
