using System.Numerics;
using HordeSquad.Engine.Rendering;

namespace HordeSquad.Engine.UI.Typography;

/// <summary>One drawn piece of a laid-out text: its top-left corner from the box's top-left corner (reference pixels, y down), font, size, width and tag colour.</summary>
public readonly record struct TextRun(string text, string font, float size, Vector2 position, float width, Color? color, int line);
