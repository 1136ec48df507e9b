using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using HordeSquad.Engine.Diagnostics;
using HordeSquad.Engine.Hosting;
using HordeSquad.Engine.Platform;

namespace HordeSquad.Game.Services.Analytics;

/// <summary>
/// What a simulated service records: an in-memory list for tests and one JSON object per line in a
/// file of the data folder. Identifiers and tokens are written as a short hash, never in the clear.
/// </summary>
public sealed class ServiceLog
{
    private readonly string fileName;
    private readonly List<ServiceRecord> records = new();

    /// <summary>A log writing to <paramref name="fileName"/> in the data folder (nothing on disk while no folder is set).</summary>
    public ServiceLog(string fileName) => this.fileName = fileName;

    /// <summary>Size past which the file is moved aside and a new one started, bytes.</summary>
    public const long MaxFileBytes = 16L * 1024 * 1024;

    /// <summary>Everything recorded in this run, oldest first.</summary>
    public IReadOnlyList<ServiceRecord> Records => records;

    /// <summary>The file path, or null while no data folder is set.</summary>
    public string? FilePath => string.IsNullOrEmpty(Application.persistentDataPath) ? null : SafePath.Join(Application.persistentDataPath, fileName);

    /// <summary>True for value names that carry an identifier or a token.</summary>
    public static bool IsSecretName(string name)
    {
        var lower = name.ToLowerInvariant();
        return lower == "id" || lower.EndsWith("_id", StringComparison.Ordinal) || lower.Contains("token", StringComparison.Ordinal);
    }

    /// <summary>A short, stable stand-in for a secret: "sha256:" and the first 12 hex digits of its hash.</summary>
    public static string Mask(string secret) =>
        "sha256:" + Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(secret)))[..12].ToLowerInvariant();

    /// <summary>Records one entry; values whose names carry identifiers or tokens are masked.</summary>
    public void Write(string kind, string name, IReadOnlyDictionary<string, object?> values)
    {
        var masked = new Dictionary<string, object?>();
        foreach (var (key, value) in values) masked[key] = IsSecretName(key) && value is string s && s.Length > 0 ? Mask(s) : value;
        if (IsSecretName(name) && masked.TryGetValue("value", out var v) && v is string secret && !secret.StartsWith("sha256:", StringComparison.Ordinal)) masked["value"] = Mask(secret);
        var record = new ServiceRecord(kind, name, masked);
        records.Add(record);
        Append(record);
    }

    private void Append(ServiceRecord record)
    {
        var path = FilePath;
        if (path is null) return;
        // Appending to a named pipe blocks the main thread; a pipe, a folder, a device link or a log grown past
        // the cap is kept aside and a new file started.
        DataFile.Refuse(path, MaxFileBytes, "ServiceLog");
        try
        {
            var line = JsonSerializer.Serialize(new Dictionary<string, object?> { ["kind"] = record.Kind, ["name"] = record.Name, ["values"] = record.Values });
            File.AppendAllText(path, line + "\n");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            Log.Warning("[ServiceLog] " + fileName + ": " + e.Message);
        }
    }
}
