/*
 * Supplies flag values that the enum parsing tests can combine bitwise.
 */
namespace HordeSquad.Game.Tests.Converters;

[Flags]
public enum ConverterKind
{
    None = 0,
    Single = 1,
    Burst = 2,
    Spread = 4,
}
