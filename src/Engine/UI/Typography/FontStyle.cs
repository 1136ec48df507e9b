namespace HordeSquad.Engine.UI.Typography;

/// <summary>Weight of a text's untagged parts.</summary>
public enum FontStyle
{
    Normal = 0,
    Bold = 1,
}
