using System.Text.Json;
using System.Text.Json.Serialization;
using HordeSquad.Engine.Platform;

namespace HordeSquad.Game.Services.Ads;

/// <summary>
/// Reads the ads settings file. It is authored data, but a build could ship a broken one: a file too
/// large, not JSON, or with a value of the wrong kind counts as missing (logged), never half-read.
/// </summary>
public static class AdsSettingsFile
{
    /// <summary>Largest settings file read, characters; anything bigger is not a settings file.</summary>
    public const int MaxChars = 64 * 1024;

    private static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        Converters = { new JsonStringEnumConverter(allowIntegerValues: false) },
    };

    /// <summary>The settings from the resources, or null when the file is missing or unreadable (an error line says which).</summary>
    public static AdsSettings? Read()
    {
        string? text;
        try
        {
            text = Resources.LoadText(AdsSettings.AssetName);
        }
        catch (Exception e)
        {
            AdsManager.LogError("[AdsManager] " + AdsSettings.AssetName + " could not be read: " + e.Message);
            return null;
        }
        return text is null ? null : Parse(text);
    }

    /// <summary>The settings in <paramref name="text"/>, or null (logged) when it is not a whole settings file.</summary>
    public static AdsSettings? Parse(string text)
    {
        if (text.Length > MaxChars)
        {
            AdsManager.LogError("[AdsManager] " + AdsSettings.AssetName + " is " + text.Length + " characters, more than " + MaxChars + ": ignored");
            return null;
        }
        try
        {
            return JsonSerializer.Deserialize<AdsSettings>(text, Options) ?? throw new JsonException("the file holds null");
        }
        catch (Exception e) when (e is JsonException or NotSupportedException)
        {
            // The message names the field and line, never the value, so no key leaks through it.
            AdsManager.LogError("[AdsManager] " + AdsSettings.AssetName + " is not a settings file: " + e.Message);
            return null;
        }
    }
}
