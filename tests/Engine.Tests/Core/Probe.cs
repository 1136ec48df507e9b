/*
 * Turns lifecycle calls into text that tests can compare. Each override hands its name to Note,
 * which appends an entry such as "a.Start@1" to one static list. That list outlives any host, so
 * tests clear it themselves before the part they check.
 */
using HordeSquad.Engine.Core;
using HordeSquad.Engine.Timing;

namespace HordeSquad.Engine.Tests.Core;

/// <summary>A behaviour that writes every lifecycle call into a shared journal.</summary>
public sealed class Probe : Behaviour
{
    public static readonly List<string> Journal = new();

    public string Label { get; set; } = "p";

    /// <summary>
    /// Label and frame are read at the moment of the call, so a later change of label leaves older
    /// entries as they are.
    /// </summary>
    private void Note(string what) => Journal.Add($"{Label}.{what}@{Time.frameCount}");

    protected override void Awake() => Note("Awake");
    protected override void OnEnable() => Note("OnEnable");
    protected override void Start() => Note("Start");
    protected override void Update() => Note("Update");
    protected override void FixedUpdate() => Note("FixedUpdate");
    protected override void LateUpdate() => Note("LateUpdate");
    protected override void OnDisable() => Note("OnDisable");
    protected override void OnDestroy() => Note("OnDestroy");
    protected override void OnApplicationPause(bool pauseStatus) => Note($"Pause({pauseStatus})");
    protected override void OnApplicationFocus(bool hasFocus) => Note($"Focus({hasFocus})");
    protected override void OnApplicationQuit() => Note("Quit");
}
