using System.Collections;
using System.Numerics;
using HordeSquad.Engine.Core;
using HordeSquad.Engine.Diagnostics;
using HordeSquad.Engine.Tweening;

namespace HordeSquad.Game.Meta;

/// <summary>
/// The result screen's bonus wheel: a disc of items that turns one item a step, clockwise without end,
/// and reports the multiplier of the item under the pointer at every step until it is stopped.
/// </summary>
public class RouletteController : Behaviour
{
    /// <summary>Tween id of the disc's turns.</summary>
    public const string TweenId = "DORouletteOnGameComplete";

    /// <summary>The rotating disc of items.</summary>
    public Transform? itemsTf;

    /// <summary>Pointer highlight (scene dressing, not driven).</summary>
    public Transform? highlightTf;

    /// <summary>Pointer highlight effect (scene dressing, not driven).</summary>
    public GameObject? highlightEffectObject;

    /// <summary>Start angle about the disc's z axis, degrees.</summary>
    public float startSpinAngle = 22.5f;

    /// <summary>Turn per step, degrees (eight items).</summary>
    public float anglePerItem = 45f;

    /// <summary>Duration of one step, seconds.</summary>
    public float timePerItemRotation = 0.2f;

    /// <summary>Multiplier of each item, in turning order.</summary>
    public int[] bonusValue = Array.Empty<int>();

    /// <summary>The wheel is turning.</summary>
    public bool isRunning;

    /// <summary>Step counter.</summary>
    public int currIndex;

    /// <summary>Routine (started on this component by the caller): reports the first item at once, then one more after every 0.2 s turn, until stopped.</summary>
    public IEnumerator Active(Action<int>? callback)
    {
        isRunning = true;
        if (itemsTf != null)
        {
            itemsTf.localEulerAngles = Vector3.Zero;
            itemsTf.localEulerAngles = new Vector3(0f, 0f, startSpinAngle);
        }
        currIndex = 0;
        if (bonusValue.Length == 0)
        {
            Log.Error("[RouletteController] " + name + " has no bonus values; the wheel reports nothing");
            yield break;
        }
        while (isRunning)
        {
            callback?.Invoke(bonusValue[currIndex % bonusValue.Length]);
            if (itemsTf == null) yield return new Engine.Timing.WaitForSeconds(timePerItemRotation);
            else
            {
                yield return itemsTf.TweenLocalRotate(-anglePerItem, timePerItemRotation, RotateMode.FastBeyond360)
                    .SetRelative().SetEase(Ease.Linear).SetId(TweenId).SetTarget(itemsTf).WaitForCompletion();
            }
            currIndex++;
        }
    }

    /// <summary>Starts <see cref="Active"/> on this component.</summary>
    public void DoRouletteAnim(Action<int>? callback) => StartCoroutine(Active(callback));

    /// <summary>Stops a turning wheel where it stands (the disc keeps its partial angle).</summary>
    public void StopRoulette()
    {
        if (!isRunning) return;
        isRunning = false;
        Halt();
    }

    /// <summary>Stops a turning wheel's routine and turns, leaving <see cref="isRunning"/> set.</summary>
    public void Deactivate()
    {
        if (isRunning) Halt();
    }

    /// <summary>Developer hook: turns the wheel logging each value.</summary>
    public void Test() => DoRouletteAnim(v => Log.Info("[RouletteController] value " + v));

    /// <summary>Developer hook: stops the wheel.</summary>
    public void TestStop() => StopRoulette();

    /// <inheritdoc />
    protected override void OnDisable() => StopRoulette();

    private void Halt()
    {
        StopAllCoroutines();
        if (itemsTf != null) Tweens.Kill(itemsTf, false);
    }
}
