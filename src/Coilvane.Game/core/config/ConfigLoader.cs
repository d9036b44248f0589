/*
 * Turns JSON text resources into typed records and remembers the outcome of each read. LoadConfig
 * does the work: it looks in the cache, then at the record of failures, and only then calls Read.
 * Read turns every kind of failure into null, which LoadConfigWithDefault replaces with the
 * caller's default. Callers share the cached object itself, so changing a loaded record changes it
 * for the others too.
 */
using Coilvane.Models;

namespace Coilvane;

/// <summary>Reads the records under "Configs/". A file that was read is kept, and one that failed is never tried again.</summary>
public static class ConfigLoader
{
    private const string Extension = ".json";

    private static readonly PerRun<Dictionary<string, object>> configCache = new(() => []);

    /// <summary>Whether the last load of each key failed.</summary>
    private static readonly PerRun<Dictionary<string, bool>> loadAttempts = new(() => []);

    /// <summary>
    /// Both "interstitial_config.json" and "interstitial_config" give
    /// "Configs/interstitial_config". The comparison is case-sensitive, so an ending in capitals
    /// stays on.
    /// </summary>
    public static string GetResourcePath(string configFileName) =>
        configFileName.EndsWith(Extension, StringComparison.Ordinal)
            ? $"Configs/{configFileName[..^Extension.Length]}"
            : $"Configs/{configFileName}";

    /// <summary>
    /// The default carries an empty level list, so without a file no level is listed and callers
    /// still find both objects set.
    /// </summary>
    public static AttributionConfig LoadAttributionConfig() =>
        LoadConfigWithDefault("attribution_config", new AttributionConfig { eventsToSend = new() { levelCompleted = [] } });

    public static InterstitialConfig LoadInterstitialConfig() =>
        LoadConfigWithDefault("interstitial_config", new InterstitialConfig());

    public static T LoadConfigWithDefault<T>(string? configFileName, T defaultConfig, bool useCache = true) where T : class =>
        LoadConfig<T>(configFileName, useCache) ?? defaultConfig;

    public static T? LoadConfig<T>(string? configFileName, bool useCache = true) where T : class
    {
        if (string.IsNullOrEmpty(configFileName))
        {
            Log.Error("[ConfigLoader] Config file name cannot be null or empty");
            return null;
        }

        // The type is part of the key, so one file read as two types is kept twice. The name goes
        // in as given, with or without its extension.
        var key = $"{typeof(T).Name}_{configFileName}";
        var cached = configCache.Value.GetValueOrDefault(key) as T;
        if (useCache && cached is not null)
        {
            return cached;
        }

        // With useCache off, a file is read anew until a read fails. Later calls then get the copy
        // from the last success, or null if there was none.
        if (loadAttempts.Value.GetValueOrDefault(key))
        {
            Log.Warning($"[ConfigLoader] Skipping repeated load attempt for {configFileName}");
            return cached;
        }

        var config = Read<T>(configFileName);
        loadAttempts.Value[key] = config is null;
        if (config is null)
        {
            return null;
        }

        configCache.Value[key] = config;
        Log.Info($"[ConfigLoader] Successfully loaded config: {configFileName}");
        return config;
    }

    private static T? Read<T>(string configFileName) where T : class
    {
        var path = GetResourcePath(configFileName);
        try
        {
            if (ResourceStore.Text(path) is not { Length: > 0 } text)
            {
                Log.Warning($"[ConfigLoader] Config file is empty or not found: {configFileName} at path: {path}");
                return null;
            }

            if (Json.Read<T>(text) is { } config)
            {
                return config;
            }

            Log.Error($"[ConfigLoader] Failed to deserialize config: {configFileName}");
        }
        catch (Exception failure)
        {
            Log.Error($"[ConfigLoader] Exception loading config {configFileName}: {failure.Message}");
        }

        return null;
    }
}
