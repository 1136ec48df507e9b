using System.Collections;
using System.Globalization;
using HordeSquad.Engine.Core;
using HordeSquad.Engine.Diagnostics;
using HordeSquad.Engine.Platform;
using HordeSquad.Game.Core;

namespace HordeSquad.Game.UI.Notifications;

/// <summary>
/// The game's schedule of local reminders. The desktop has no notification service, so creating a
/// reminder writes a log line and is kept in <see cref="Created"/>; cancelling clears that record.
/// </summary>
public sealed class NotifiManager : Behaviour
{
    private const string NotInit = "NotifiManager NOT init";

    private static readonly RunScoped<Shared> shared = new();

    /// <summary>Told a received reminder's data; nothing raises it on the desktop.</summary>
    public delegate void NotificationReceivedCallback(string data);

    /// <summary>Notification channel of the reminders.</summary>
    public static string channelId => "default";

    /// <summary>True once <see cref="DOInit"/> ran.</summary>
    public static bool IsInit => shared.Value.isInit;

    /// <summary>The live manager, or null.</summary>
    public static NotifiManager? instance => shared.Value.instance == null ? null : shared.Value.instance;

    /// <summary>The last received reminder; always null on the desktop.</summary>
    public static NotiItem? lastNotiItem => null;

    /// <summary>What would have been scheduled (title, fire time), oldest first; cleared by <see cref="CancelAll"/>.</summary>
    public static IReadOnlyList<(string Title, DateTime FireTime)> Created => shared.Value.created;

    /// <summary>Raised when a reminder is opened; starts with one empty handler.</summary>
    public static event NotificationReceivedCallback? OnNotificationReceived
    {
        add => shared.Value.received += value;
        remove => shared.Value.received -= value;
    }

    /// <summary>Create the whole schedule when the app goes to the background or quits, cancel it on return.</summary>
    public bool IsAutoCreate { get; set; }

#pragma warning disable CA1002 // the scene fills the list in place
    /// <summary>The reminders, in order.</summary>
    public List<NotiItem> notiItems { get; set; } = new();
#pragma warning restore CA1002

    /// <summary>Routine: marks the service ready, waits one frame, then cancels everything scheduled.</summary>
    public static IEnumerator DOInit()
    {
        shared.Value.isInit = true;
        yield return null;
        CancelAll();
    }

    /// <summary>Schedules every reminder: first title, one description drawn at random.</summary>
    public void CreateAll()
    {
        foreach (var item in notiItems)
        {
            if (item.titles.Count > 0) item.title = item.titles[0];
            if (item.descriptions.Count > 0) item.description = item.descriptions[GameRandom.Range(0, item.descriptions.Count)];
            CreateNoti(item);
        }
    }

    /// <summary>Schedules one reminder at its fire time.</summary>
    public static void CreateNoti(NotiItem item) => CreateNoti(item.title, null, item.fireTime);

    /// <summary>Schedules a reminder (log line and record only on the desktop).</summary>
    public static void CreateNoti(string title, string? text, DateTime fireTime, string? data = null, string? iconSmall = null, string? iconLarge = null)
    {
        if (!IsInit)
        {
            Log.Warning(NotInit);
            return;
        }
        Log.Info("Create Noti " + fireTime.ToString("HH:mm dd:MM:yyyy", CultureInfo.InvariantCulture) + " " + title);
        shared.Value.created.Add((title, fireTime));
    }

    /// <summary>Cancels every scheduled reminder.</summary>
    public static void CancelAll()
    {
        if (!IsInit)
        {
            Log.Warning(NotInit);
            return;
        }
        shared.Value.created.Clear();
    }

    /// <summary>Cancels one reminder (nothing is scheduled by id on the desktop).</summary>
    public static void Cancel(string id)
    {
        if (!IsInit) Log.Warning(NotInit);
    }

    /// <summary>The reminder the app was opened from (none on the desktop), cancelling all when asked.</summary>
    public static NotiItem? GetLastNotification(bool onDoneCancelAll)
    {
        if (!IsInit)
        {
            Log.Warning(NotInit);
            return null;
        }
        Log.Info("GetLastNotification : ");
        if (onDoneCancelAll) CancelAll();
        return lastNotiItem;
    }

    /// <summary>Same as <see cref="GetLastNotification"/> with cancelling.</summary>
    public static NotiItem? GetLast() => GetLastNotification(true);

    /// <inheritdoc />
    protected override void Awake() => shared.Value.instance = this;

    /// <inheritdoc />
    protected override void OnApplicationPause(bool pauseStatus)
    {
        if (!IsAutoCreate) return;
        if (pauseStatus) CreateAll();
        else CancelAll();
    }

    /// <inheritdoc />
    protected override void OnApplicationQuit()
    {
        if (IsAutoCreate) CreateAll();
    }

    private sealed class Shared
    {
        public NotifiManager? instance;
        public bool isInit;
        public readonly List<(string, DateTime)> created = new();
        public NotificationReceivedCallback? received = _ => { };
    }
}
