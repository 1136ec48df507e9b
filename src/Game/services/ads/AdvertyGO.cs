using HordeSquad.Engine.Core;

namespace HordeSquad.Game.Services.Ads;

/// <summary>An in-game ad placeholder: with no in-game ad network it removes itself as soon as it is enabled.</summary>
public sealed class AdvertyGO : Behaviour
{
    /// <summary>Not read.</summary>
    public bool destroyIfDontUse = true;

    /// <inheritdoc />
    protected override void Awake() => AdvertyHelper.OnHideAdInGameChanged += OnHideAdInGameChanged;

    /// <inheritdoc />
    protected override void OnEnable() => Destroy(gameObject);

    /// <inheritdoc />
    protected override void OnDestroy() => AdvertyHelper.OnHideAdInGameChanged -= OnHideAdInGameChanged;

    /// <summary>The switch changed: the placeholder goes whatever the value.</summary>
    public void OnHideAdInGameChanged(bool isOn)
    {
        if (IsAlive) Destroy(gameObject);
    }
}
