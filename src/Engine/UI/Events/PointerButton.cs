namespace HordeSquad.Engine.UI.Events;

/// <summary>Which mouse button a pointer event is for (touch and the primary button are Left).</summary>
public enum PointerButton
{
    Left = 0,
    Right = 1,
    Middle = 2,
}
