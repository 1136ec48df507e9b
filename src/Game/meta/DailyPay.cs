using HordeSquad.Game.Data;

namespace HordeSquad.Game.Meta;

/// <summary>What one step of the daily cycle pays, in buff charges.</summary>
public readonly record struct DailyPay(int Hp, int Shield, int Freeze, int BombRain)
{
    /// <summary>Steps in the daily cycle.</summary>
    public const int Steps = 7;

    /// <summary>The cycle's pay table, step 0 first.</summary>
    public static readonly DailyPay[] Table =
    {
        new(1, 0, 0, 0), new(0, 1, 0, 0), new(0, 0, 1, 0), new(0, 1, 0, 0),
        new(1, 0, 0, 0), new(0, 1, 0, 0), new(1, 0, 1, 1),
    };

    /// <summary>The pay of step <paramref name="step"/>; nothing outside the cycle.</summary>
    public static DailyPay For(int step) => step >= 0 && step < Table.Length ? Table[step] : default;

    /// <summary>True when the step pays more than one kind of charge.</summary>
    public bool IsMixed => (Hp > 0 ? 1 : 0) + (Shield > 0 ? 1 : 0) + (Freeze > 0 ? 1 : 0) + (BombRain > 0 ? 1 : 0) > 1;

    /// <summary>Adds the charges, each times <paramref name="factor"/>, to <paramref name="user"/>.</summary>
    public void PayTo(UserData user, int factor)
    {
        user.BuffHp += Hp * factor;
        user.BuffShield += Shield * factor;
        user.BuffFreeze += Freeze * factor;
        user.BuffBombRain += BombRain * factor;
    }
}
