using System.Numerics;
using HordeSquad.Engine.Core;
using HordeSquad.Engine.Rendering;

namespace HordeSquad.Game.Data;

/// <summary>
/// The battle scene's stand-in until the battle itself is wired in: a label, and the level flag set
/// as the level manager will once the level is built, so the battle loading reaches Ready.
/// </summary>
internal static class BattlePlaceholderView
{
    /// <summary>The label's text.</summary>
    public const string Caption = "Battle";

    public static void Build()
    {
        var title = new GameObject("Battle Placeholder");
        title.transform.position = new Vector3(0, 6.5f, 0);
        var text = title.AddComponent<TextRenderer>();
        text.text = Caption;
        text.fontSize = 1.6f;
        DataManager.isLevelLoaded = true;
    }
}
