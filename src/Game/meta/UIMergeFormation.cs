using HordeSquad.Engine.Core;
using HordeSquad.Game.Core;

namespace HordeSquad.Game.Meta;

/// <summary>The formation screen. For now only its hide; the board and the formation strip come with the merge screen itself.</summary>
public class UIMergeFormation : Behaviour
{
    private static readonly RunScoped<Holder> holder = new();

    /// <summary>The screen's show/hide animation (its own when not set).</summary>
    public UIAnimation? anim;

    /// <summary>The live screen, or null.</summary>
    public static UIMergeFormation? Instance => holder.Value.instance is { IsAlive: true } live ? live : null;

    private UIAnimation? Anim => anim ??= GetComponent<UIAnimation>();

    /// <inheritdoc />
    protected override void Awake() => holder.Value.instance = this;

    /// <summary>Hides the screen.</summary>
    public void Hide() => Anim?.Hide();

    private sealed class Holder
    {
        public UIMergeFormation? instance;
    }
}
