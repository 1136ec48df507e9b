using System.Numerics;
using HordeSquad.Engine.Core;
using HordeSquad.Engine.Hosting;
using HordeSquad.Engine.Physics2D;
using HordeSquad.Game.Battle;
using HordeSquad.Game.Core;
using HordeSquad.Game.Core.Events;
using HordeSquad.Game.Data;

namespace HordeSquad.Game.Tests.Battle;

/// <summary>
/// A headless battle: the battle layers applied, a state holder, a fresh profile, every sound played and
/// every post of the recorded events kept in order. Wraps a host made elsewhere (the ads rig's) or its own.
/// </summary>
internal sealed class MapRig : IDisposable
{
    private readonly bool ownsHost;

    public MapRig(HeadlessHost? host = null)
    {
        ownsHost = host is null;
        Host = host ?? new HeadlessHost();
        Host.Do(() =>
        {
            BattleLayers.Apply();
            new GameObject(nameof(GameStateManager)).AddComponent<GameStateManager>();
            DataManager.gameData = new GameData();
            BattleSeams.PlaySound = Sounds.Add;
        });
    }

    public HeadlessHost Host { get; }

    public LogCapture Logs { get; } = new();

    public List<string> Sounds { get; } = new();

    public List<(EventID Id, object? Payload)> Posts { get; } = new();

    public UserData User => Host.Do(() => DataManager.UserData!);

    /// <summary>Keeps every later post of these events.</summary>
    public void Record(params EventID[] ids) => Host.Do(() =>
    {
        foreach (var id in ids)
        {
            var e = id;
            EventDispatcher.Instance!.RegisterListener((int)e, p => Posts.Add((e, p)), DispatcherType.Late);
        }
    });

    public int Count(EventID id) => Posts.Count(p => p.Id == id);

    public IEnumerable<object?> Payloads(EventID id) => Posts.Where(p => p.Id == id).Select(p => p.Payload);

    public void Post(EventID id, object? payload = null) => Host.Do(() => EventDispatcher.Instance!.PostEvent((int)id, payload));

    /// <summary>A squad body: the "Ally" tag on the ally body layer, a small circle on a kinematic body.</summary>
    public GameObject Body(Vector2 at, string name = "Ally body") => Host.Do(() =>
    {
        var go = new GameObject(name) { tag = "Ally", layer = BattleLayers.AllyBody };
        go.transform.position = new Vector3(at, 0f);
        go.AddComponent<Rigidbody2D>();
        go.AddComponent<CircleCollider2D>().radius = 0.4f;
        return go;
    });

    /// <summary>Moves an object and lets physics see it (two frames hold at least one fixed step).</summary>
    public void MoveTo(GameObject go, Vector2 at)
    {
        Host.Do(() => go.transform.position = new Vector3(at, 0f));
        Host.Step(2);
    }

    public void Dispose()
    {
        Logs.Dispose();
        if (ownsHost) Host.Dispose();
    }
}
