namespace HordeSquad.Game.Data.Catalogues;

/// <summary>An asset kind kept for the stored data's sake; it has no members and nothing reads it.</summary>
public class BossDifinitionAsset
{
}
