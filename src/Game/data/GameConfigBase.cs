namespace HordeSquad.Game.Data;

/// <summary>Ad pacing and revive rules of the configuration. Most fields are read through the property of the same name without the underscore.</summary>
[Serializable]
public class GameConfigBase
{
    /// <summary>Start-up offers an update while the running bundle version is below this.</summary>
    public int suggestUpdateVersion;
    /// <summary>Seconds of play between interstitials.</summary>
    public int _timePlayToShowAd = 15;
    /// <summary>Adjustment of that interval, seconds.</summary>
    public int _timePlayToShowAdReduce = -5;
    /// <summary>Seconds to wait for an app-open ad; 0 or less turns app-open ads off.</summary>
    public float _timeToWaitOpenAd = 5f;
    /// <summary>First level that may show interstitials.</summary>
    public int _minLevelToShowInter = 1;
    /// <summary>Pacing of app-open ads, seconds.</summary>
    public int _timePlayToShowOpenAd = 5;
    /// <summary>Interstitial after a won level.</summary>
    public bool _adInterOnComplete = true;
    /// <summary>Revive offer countdown, seconds.</summary>
    public int _reviceCountDown = 5;
    /// <summary>Revives allowed.</summary>
    public int _reviceCountMax = 3;
    /// <summary>Delay before the decline button, seconds.</summary>
    public int _reviceNoThankCountDown = 2;
    /// <summary>Free revives.</summary>
    public int _reviceFree = 1;
    /// <summary>Revive mode as a state.</summary>
    public GameState _reviceType = GameState.None;

    /// <summary>Seconds of play between interstitials.</summary>
    public int timePlayToShowAd { get => _timePlayToShowAd; set => _timePlayToShowAd = value; }
    /// <summary>Adjustment of the interstitial interval.</summary>
    public int timePlayToShowAdReduce { get => _timePlayToShowAdReduce; set => _timePlayToShowAdReduce = value; }
    /// <summary>Seconds to wait for an app-open ad.</summary>
    public float timeToWaitOpenAd { get => _timeToWaitOpenAd; set => _timeToWaitOpenAd = value; }
    /// <summary>First level that may show interstitials.</summary>
    public int minLevelToShowInter { get => _minLevelToShowInter; set => _minLevelToShowInter = value; }
    /// <summary>Pacing of app-open ads.</summary>
    public int timePlayToShowOpenAd { get => _timePlayToShowOpenAd; set => _timePlayToShowOpenAd = value; }
    /// <summary>Interstitial after a won level.</summary>
    public bool adInterOnComplete { get => _adInterOnComplete; set => _adInterOnComplete = value; }
    /// <summary>Free revives.</summary>
    public int reviceFree { get => _reviceFree; set => _reviceFree = value; }
    /// <summary>Revive mode as a state.</summary>
    public GameState reviceType { get => _reviceType; set => _reviceType = value; }

    /// <summary>Revive countdown, seconds; a negative value reads as 5.</summary>
    public int reviceCountDown
    {
        get { if (_reviceCountDown < 0) _reviceCountDown = 5; return _reviceCountDown; }
        set => _reviceCountDown = value;
    }

    /// <summary>Revives allowed; a negative value reads as 0.</summary>
    public int reviceCountMax
    {
        get { if (_reviceCountMax < 0) _reviceCountMax = 0; return _reviceCountMax; }
        set => _reviceCountMax = value;
    }

    /// <summary>Delay before the decline button, seconds; a negative value reads as 2.</summary>
    public int reviceNoThankCountDown
    {
        get { if (_reviceNoThankCountDown < 0) _reviceNoThankCountDown = 2; return _reviceNoThankCountDown; }
        set => _reviceNoThankCountDown = value;
    }
}
