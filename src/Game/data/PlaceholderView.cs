using System.Numerics;
using HordeSquad.Engine.Core;
using HordeSquad.Engine.Rendering;

namespace HordeSquad.Game.Data;

/// <summary>
/// A small title card shown in the root scene while the home screen is not there yet, so a
/// screenshot proves the window draws sprites and text; the squad stands on the level's map behind it.
/// </summary>
internal static class PlaceholderView
{
    /// <summary>Tint of the card, checked by the window smoke test.</summary>
    public static readonly Color CardColor = new(0.91f, 0.33f, 0.20f);

    public static void Build()
    {
        var tex = new Texture("placeholder_card", 64, 64);
        tex.Fill(Color.white);
        var card = new GameObject("Placeholder");
        var sr = card.AddComponent<SpriteRenderer>();
        sr.sprite = Sprite.FromTexture(tex, pixelsPerUnit: 8f);
        sr.color = CardColor;
        card.transform.LocalAngle2D = 8f;

        var title = new GameObject("Title");
        title.transform.position = new Vector3(0, 6.5f, 0);
        var text = title.AddComponent<TextRenderer>();
        text.text = "Horde Squad";
        text.fontSize = 1.6f;
        text.sortingOrder = 1;

        Battle.IdleGameManager.Build(null);
    }
}
