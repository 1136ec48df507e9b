namespace HordeSquad.Game.UI.Hud;

/// <summary>String-table keys of the battle HUD.</summary>
public static class HudKeys
{
    /// <summary>Title of a kill mission.</summary>
    public const string MissionKill = "base_MissionKill";
    /// <summary>Title of a survival mission.</summary>
    public const string MissionSurvive = "base_MissionSurvive";
    /// <summary>Title of a rescue mission.</summary>
    public const string MissionSave = "base_MissionSave";
    /// <summary>Title of an item mission.</summary>
    public const string MissionCollect = "base_MissionCollect";
    /// <summary>"Level {0}" (shared with the level screens).</summary>
    public const string LevelNumber = "base_Level";
    /// <summary>The boss alert's words.</summary>
    public const string BossAlert = "base_BossAlert";
}
