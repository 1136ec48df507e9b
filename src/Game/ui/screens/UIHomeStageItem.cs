using System.Globalization;
using HordeSquad.Engine.Core;
using HordeSquad.Engine.Rendering;
using HordeSquad.Engine.UI;
using HordeSquad.Game.Data.Catalogues;

namespace HordeSquad.Game.UI.Screens;

/// <summary>One marker of the home screen's stage strip: the level's number (or the boss icon) on a background that says current, passed, locked or boss.</summary>
public class UIHomeStageItem : Behaviour
{
    /// <summary>Background image.</summary>
    public Image? bgImg;

    /// <summary>Level number.</summary>
    public Text? stageTxt;

    /// <summary>Shown for boss levels.</summary>
    public Image? BossIcon;

    /// <summary>Background of a level not reached yet.</summary>
    public Sprite? lockStageSpr;

    /// <summary>Background of the level to play.</summary>
    public Sprite? currStageSpr;

    /// <summary>Background of a level won.</summary>
    public Sprite? passedStageSpr;

    /// <summary>Background of a boss level, wherever it stands.</summary>
    public Sprite? bossStageSpr;

    /// <summary>Shows <paramref name="record"/> against the loaded profile's level.</summary>
    public void Init(LevelDatum record) => Init(record, Data.DataManager.UserData?.level ?? 1);

    /// <summary>Shows <paramref name="record"/> against the profile's level <paramref name="profileLevel"/>.</summary>
    public void Init(LevelDatum record, int profileLevel)
    {
        var boss = record.bossLineup is { Count: > 0 };
        Show(record.level, boss, boss ? bossStageSpr : Background(record.level, profileLevel));
    }

    /// <summary>A marker for a level the catalogue has no record of (past the last one): its number on the locked look.</summary>
    public void InitMissing(int level) => Show(level, false, lockStageSpr);

    private Sprite? Background(int level, int profileLevel) =>
        level == profileLevel ? currStageSpr : level < profileLevel ? passedStageSpr : lockStageSpr;

    private void Show(int level, bool boss, Sprite? background)
    {
        if (stageTxt != null)
        {
            stageTxt.text = level.ToString(CultureInfo.InvariantCulture);
            stageTxt.gameObject.SetActive(!boss);
        }
        if (BossIcon != null) BossIcon.gameObject.SetActive(boss);
        if (bgImg != null) bgImg.sprite = background;
    }
}
