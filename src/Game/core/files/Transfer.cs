using System.Collections;
using HordeSquad.Engine.Diagnostics;
using HordeSquad.Engine.Timing;
using HordeSquad.Game.Core.Web;

namespace HordeSquad.Game.Core.Files;

/// <summary>
/// One request from start to end, the single send / watch / time-out routine every download and load
/// goes through: <see cref="Start"/> makes and sends it, <see cref="Watch"/> polls it once per frame
/// until it is done or stalls. Disposing it (a using in the routine, or the routine being stopped)
/// aborts the request if it still runs.
/// </summary>
internal sealed class Transfer : IDisposable
{
    private Transfer(WebRequest? request) => Request = request;

    /// <summary>The request; null when it could not be set up (already logged).</summary>
    public WebRequest? Request { get; }

    /// <summary>True when it made no progress for the watch's limit and was aborted.</summary>
    public bool TimedOut { get; private set; }

    /// <summary>True when it ran to its end and succeeded.</summary>
    public bool Succeeded => !TimedOut && Request is { result: WebRequestResult.Success };

    /// <summary>Makes and sends a request now; a failure to set it up is logged as "[FileHelper] ROUTINE -> WebRequest URL: why".</summary>
    public static Transfer Start(Func<WebRequest> make, string routine, string url)
    {
        WebRequest? made = null;
        try
        {
            made = make();
            made.SendWebRequest();
            return new Transfer(made);
        }
        catch (Exception e)
        {
            Log.Error("[FileHelper] " + routine + " -> WebRequest " + FileExtend.StripQuery(url) + ": " + e.Message);
            made?.Dispose();
            return new Transfer(null);
        }
    }

    /// <summary>
    /// Polls once per frame until the request is done, or until it made no progress for
    /// <paramref name="stallSeconds"/> of game time (then it is aborted and <see cref="TimedOut"/> set).
    /// A paused game accrues no stall; a limit of 0 or less never times out. With
    /// <paramref name="reportProgress"/> every poll raises <see cref="FileExtend.OnProcessChanged"/>.
    /// </summary>
    public IEnumerator Watch(float stallSeconds, bool reportProgress)
    {
        var watched = Request;
        if (watched is null) yield break;
        var last = float.NaN;
        var stalled = 0f;
        while (!watched.isDone)
        {
            var now = watched.downloadProgress;
            if (!now.Equals(last))
            {
                last = now;
                stalled = 0f;
            }
            else
            {
                stalled += Time.deltaTime;
            }
            if (stallSeconds > 0f && stalled >= stallSeconds)
            {
                watched.Abort();
                TimedOut = true;
                yield break;
            }
            if (reportProgress) FileExtend.ReportProgress(last);
            yield return null;
        }
    }

    /// <inheritdoc />
    public void Dispose() => Request?.Dispose();
}
