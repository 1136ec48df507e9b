using System.Text.Json;
using HordeSquad.Engine.Rendering;
using HordeSquad.Game.Core.Converters;

namespace HordeSquad.Game.UI.Notifications;

/// <summary>One local reminder: its texts and when it fires (in a number of minutes and seconds, or at a time of day).</summary>
public sealed class NotiItem
{
    /// <summary>An empty reminder (filled in by the scene).</summary>
    public NotiItem()
    {
    }

    /// <summary>A reminder with its texts; <paramref name="data"/>, when given, is stored as JSON text.</summary>
    public NotiItem(string id, string title, string description, object? data = null)
    {
        this.id = id;
        this.title = title;
        this.description = description;
        if (data is not null) this.data = JsonSerializer.Serialize(data);
    }

#pragma warning disable CA1002 // the scene fills these lists in place
    /// <summary>Identifier.</summary>
    public string id { get; set; } = string.Empty;

    /// <summary>Title shown.</summary>
    public string title { get; set; } = string.Empty;

    /// <summary>Title choices; the first one is used when any.</summary>
    public List<string> titles { get; set; } = new();

    /// <summary>Body shown.</summary>
    public string description { get; set; } = string.Empty;

    /// <summary>Body choices; one is drawn at random on each schedule.</summary>
    public List<string> descriptions { get; set; } = new();
#pragma warning restore CA1002

    /// <summary>Picture shown with it.</summary>
    public Sprite? icon { get; set; }

    /// <summary>Small icon's name.</summary>
    public string iconSmall { get; set; } = string.Empty;

    /// <summary>Large icon's name.</summary>
    public string iconLarge { get; set; } = string.Empty;

    /// <summary>Payload handed back when the reminder is opened (JSON text).</summary>
    public string data { get; set; } = string.Empty;

    /// <summary>Days after today (with <see cref="addHour"/> and <see cref="addMinute"/>: a time of day).</summary>
    public int addDay { get; set; }

    /// <summary>Hour of the day.</summary>
    public int addHour { get; set; }

    /// <summary>Minute of the hour.</summary>
    public int addMinute { get; set; }

    /// <summary>Minutes from now (with <see cref="fireInSecond"/>; wins over the time of day when either is positive).</summary>
    public int fireInMinute { get; set; }

    /// <summary>Seconds from now.</summary>
    public int fireInSecond { get; set; }

    /// <summary>When it would fire, read against the game's local clock.</summary>
    public DateTime fireTime => FireTimeAt(DateTimeConverter.localNow());

    /// <summary>
    /// When it would fire seen from <paramref name="now"/>: now plus the minutes and seconds when
    /// either is positive, else today 00:00 plus the days, hours and minutes; a time already past
    /// moves one day on.
    /// </summary>
    public DateTime FireTimeAt(DateTime now)
    {
        var at = fireInMinute > 0 || fireInSecond > 0
            ? now.AddSeconds(fireInMinute * 60 + fireInSecond)
            : now.Date.AddDays(addDay).AddHours(addHour).AddMinutes(addMinute);
        return at < now ? at.AddDays(1) : at;
    }
}
