namespace HordeSquad.Game.Meta;

public partial class UIMergeFormation
{
    /// <summary>Refreshes prices and which buttons are shown and usable (the argument is ignored).</summary>
    public void FetchFormationButtons(object? obj)
    {
    }
}
