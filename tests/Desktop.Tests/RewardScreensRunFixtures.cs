namespace HordeSquad.Desktop.Tests;

/// <summary>The lucky spin's developer scene 2 s in: the wheel at rest and a free spin counting down.</summary>
public sealed class LuckySpinRunFixture : WindowRunFixture
{
    public LuckySpinRunFixture() : base(120, new Dictionary<string, string>(), "--scene", Game.Dev.LuckySpinScene.Name) { }
}

/// <summary>The decor shop's developer scene 2 s in: the room at the shop view and the shop open on the window tab.</summary>
public sealed class DecorShopRunFixture : WindowRunFixture
{
    public DecorShopRunFixture() : base(120, new Dictionary<string, string>(), "--scene", Game.Dev.DecorShopScene.Name) { }
}
