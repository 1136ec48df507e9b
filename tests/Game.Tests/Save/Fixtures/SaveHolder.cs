/*
 * Hides any value behind an object field, so tests can nest unsupported shapes.
 */
namespace HordeSquad.Game.Tests.Save.Fixtures;

[Serializable]
public class SaveHolder
{
    public object? payload;
}
