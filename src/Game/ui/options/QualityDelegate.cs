namespace HordeSquad.Game.UI.Options;

/// <summary>Told the new graphics quality level.</summary>
public delegate void QualityDelegate(Quality quality);
