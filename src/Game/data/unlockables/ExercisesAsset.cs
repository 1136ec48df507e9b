using HordeSquad.Engine.Diagnostics;

namespace HordeSquad.Game.Data.Unlockables;

/// <summary>The exercise catalogue: exercises made from animation clips, each upgraded a few levels.</summary>
public class ExercisesAsset : BaseAsset<ExerciseData>
{
    /// <summary>Health of the first exercise of a kind.</summary>
    public float defaultHealth = 5;
    /// <summary>Power of the first exercise of a kind.</summary>
    public float defaultPower = 5;
    /// <summary>Upgrade price of the first exercise of a kind.</summary>
    public int defaultPrice = 1000;
    /// <summary>Growth factor from one exercise of a kind to the next.</summary>
    public float upScale = 2;
    /// <summary>Stat growth per upgrade, as a fraction.</summary>
    public float upgradeStatsPercent = 0.1f;
    /// <summary>Time growth per upgrade, as a fraction.</summary>
    public float upgradeTimePercent = 0.05f;
    /// <summary>Highest upgrade level.</summary>
    public int upgradeLevelMax = 5;
    /// <summary>Icons, named after the clips.</summary>
    public string[] spritesIconEx = Array.Empty<string>();

    /// <summary>Appends one exercise of <paramref name="type"/> per clip name, each stronger and dearer by <see cref="upScale"/>.</summary>
    public void AddAllExercises(IReadOnlyList<string> clips, ExerciseType type, float healthScale, float powerScale, float priceScale, int incomeDefault)
    {
        for (var i = 0; i < clips.Count; i++)
        {
            try
            {
                var clip = clips[i];
                var p = MathF.Pow(upScale, i);
                var whole = MathF.Truncate(p);
                list.Add(new ExerciseData
                {
                    name = clip.Replace("_", " ", StringComparison.Ordinal),
                    id = clip,
                    index = list.Count,
                    isUnlocked = i == 0,
                    exerciseType = type,
                    time = 30,
                    priceUpgrate = (int)MathF.Floor(defaultPrice * whole * priceScale),
                    health = defaultHealth * p * healthScale,
                    power = defaultPower * whole * powerScale,
                    unlockType = UnlockType.Gold,
                    income = incomeDefault + i * upgradeLevelMax,
                    level = 1,
                    spIcon = GetIcon(clip),
                    isSelected = false,
                });
            }
            catch (Exception e) when (e is ArgumentException or OverflowException or NullReferenceException)
            {
                Log.Error("AddAllExercises: " + i + " " + e.Message + " " + e.StackTrace);
            }
        }
    }

    /// <summary>Empties the list.</summary>
    public void AddAllExercises() => list.Clear();

    /// <inheritdoc />
    public override void ResetData()
    {
        base.ResetData();
        list.Clear();
    }

    /// <summary>The icon named <paramref name="id"/>, else the first icon; null without icons.</summary>
    public string? GetIcon(string id) => spritesIconEx.FirstOrDefault(s => s == id) ?? spritesIconEx.FirstOrDefault();

    /// <summary>The first exercise at <paramref name="index"/>, marked unlocked; null when none.</summary>
    public ExerciseData? GetExerciseByIndex(int index)
    {
        var ex = list.FirstOrDefault(e => e.index == index);
        if (ex is not null) ex.isUnlocked = true;
        return ex;
    }

    /// <summary>One level up; at the top level the next locked exercise of the same kind unlocks and becomes current.</summary>
    public void UpgradeLevel(ExerciseData ex)
    {
        if (ex.level < upgradeLevelMax)
        {
            ex.level++;
            return;
        }
        var next = list.Where(e => e.exerciseType == ex.exerciseType && !e.isUnlocked).OrderBy(e => e.index).FirstOrDefault();
        if (next is null) return;
        next.isUnlocked = true;
        Current = next;
    }
}
