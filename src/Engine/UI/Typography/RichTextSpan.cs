using HordeSquad.Engine.Rendering;

namespace HordeSquad.Engine.UI.Typography;

/// <summary>A stretch of text in one style: its colour and size when a tag set them (null keeps the text's own), and bold.</summary>
public readonly record struct RichTextSpan(string text, Color? color, float? size, bool bold);
