using HordeSquad.Engine.Diagnostics;
using HordeSquad.Engine.Platform;
using HordeSquad.Game.Services.Analytics;

namespace HordeSquad.Game.Data;

/// <summary>Analytics counters and a few gameplay counters of the profile. Callers use the properties, which keep the rules.</summary>
[Serializable]
public class UserAnalysic : UserBase
{
    /// <summary>Bundle version at first start (0 = not yet known).</summary>
    public int versionInstall;
    /// <summary>Bundle version of the running build.</summary>
    public int versionCurrent;
    /// <summary>Sessions started.</summary>
    public int session;
    /// <summary>Entries into play.</summary>
    public long totalPlay;
    /// <summary>Levels won.</summary>
    public int totalWin;
    /// <summary>Consecutive wins.</summary>
    public int winStreak;
    /// <summary>Consecutive losses.</summary>
    public int loseStreak;
    /// <summary>Seconds spent in levels; 0 marks a profile that never played.</summary>
    public long totalTimePlay;
    /// <summary>Interstitial ads shown.</summary>
    public long totalAdInterstitial;
    /// <summary>Rewarded ads shown.</summary>
    public long totalAdRewarded;
    /// <summary>A/B group "A", "B" or "C"; null until drawn.</summary>
    public string? abTesting;
    /// <summary>Install source.</summary>
    public string? source;
    /// <summary>Lucky spins used.</summary>
    public int totalSpinTime;
    /// <summary>Seconds until the next free lucky spin.</summary>
    public int remainSpinTime;
    /// <summary>When the lucky-spin screen was left.</summary>
    public DateTime timeOnQuitSpinner = DateTime.MinValue;
    /// <summary>Three lucky-wheel gift flags as "True_False_True".</summary>
    public string isGiftOpenedString = string.Empty;
    /// <summary>Kept for the file layout; never read.</summary>
    public bool[] isGiftOpened = new bool[3];
    /// <summary>Formation slots unlocked on the merge board.</summary>
    public int currTeamSlot = 10;

    /// <summary>Sessions started; stores only values above 0.</summary>
    public int Session { get => session; set { if (value > 0) session = value; } }
    /// <summary>Entries into play; stores only values above 0.</summary>
    public long TotalPlay { get => totalPlay; set { if (value > 0) totalPlay = value; } }
    /// <summary>Levels won; stores only values above 0.</summary>
    public int TotalWin { get => totalWin; set { if (value > 0) totalWin = value; } }
    /// <summary>Seconds played; stores only values above 0.</summary>
    public long TotalTimePlay { get => totalTimePlay; set { if (value > 0) totalTimePlay = value; } }
    /// <summary>Interstitials shown; stores only values above 0.</summary>
    public long TotalAdInterstitial { get => totalAdInterstitial; set { if (value > 0) totalAdInterstitial = value; } }
    /// <summary>Rewarded ads shown; stores only values above 0.</summary>
    public long TotalAdRewarded { get => totalAdRewarded; set { if (value > 0) totalAdRewarded = value; } }
    /// <summary>Install bundle version.</summary>
    public int VersionInstall { get => versionInstall; set => versionInstall = value; }
    /// <summary>Running bundle version.</summary>
    public int VersionCurrent { get => versionCurrent; set => versionCurrent = value; }
    /// <summary>Consecutive wins.</summary>
    public int WinStreak { get => winStreak; set => winStreak = value; }
    /// <summary>Consecutive losses.</summary>
    public int LoseStreak { get => loseStreak; set => loseStreak = value; }
    /// <summary>Lucky spins used.</summary>
    public int TotalSpinTime { get => totalSpinTime; set => totalSpinTime = value; }
    /// <summary>Seconds until the next free spin.</summary>
    public int RemainSpinTime { get => remainSpinTime; set => remainSpinTime = value; }
    /// <summary>When the lucky-spin screen was left.</summary>
    public DateTime TimeOnQuitSpinner { get => timeOnQuitSpinner; set => timeOnQuitSpinner = value; }

    /// <summary>Install source; stores only non-empty text that differs.</summary>
    public string? Source
    {
        get => source;
        set { if (!string.IsNullOrEmpty(value) && value != source) source = value; }
    }

    /// <summary>The A/B group, drawn once per profile from A, B and C on first read; a set only fills an empty group.</summary>
    public string ABTesting
    {
        get
        {
            if (string.IsNullOrEmpty(abTesting)) abTesting = ((char)('A' + GameRandom.Range(0, 3))).ToString();
            return abTesting;
        }
        set { if (!string.IsNullOrEmpty(value) && string.IsNullOrEmpty(abTesting)) abTesting = value; }
    }

    /// <summary>Unlocked board slots; a value above the configuration's MaxTeamUnit is refused.</summary>
    public int CurrentTeamSlot
    {
        get => currTeamSlot;
        set { if (value <= (DataManager.GameConfig?.MaxTeamUnit ?? GameConfig.DefaultMaxTeamUnit)) currTeamSlot = value; }
    }

    /// <summary>Gift flag <paramref name="index"/> (clamped to 0..2); a missing or unreadable flag is false.</summary>
    public bool GetLuckyWheelOpenedGiftState(int index)
    {
        if (string.IsNullOrEmpty(isGiftOpenedString)) return false;
        var parts = isGiftOpenedString.Split('_');
        index = Math.Clamp(index, 0, 2);
        return index < parts.Length && bool.TryParse(parts[index], out var flag) && flag;
    }

    /// <summary>Sets gift flag <paramref name="index"/> (clamped to 0..2) and writes the three flags back.</summary>
    public void SetLuckyWheelOpenedGiftState(int index, bool value)
    {
        var flags = new bool[3];
        for (var i = 0; i < flags.Length; i++) flags[i] = GetLuckyWheelOpenedGiftState(i);
        flags[Math.Clamp(index, 0, 2)] = value;
        isGiftOpenedString = string.Join("_", flags.Select(f => f ? "True" : "False"));
    }

    /// <summary>Sends the analytics user property <paramref name="title"/> (lower-cased) with the value's text; failures are logged only.</summary>
    public static void SetUserProperty(string title, object? value)
    {
        try
        {
            FirebaseManager.SetUser(title.ToLowerInvariant(), value);
        }
        catch (Exception e)
        {
            Log.Error("[UserAnalysic] SetUserProperty " + title + ": " + e.Message);
        }
    }
}
