namespace HordeSquad.Game.Core.Assets;

/// <summary>The run's asset catalogue. Until one is installed it is empty; <see cref="ContentCatalogue"/> builds the content kit's.</summary>
public static class Addressables
{
    private static readonly RunScoped<Holder> holder = new();

    /// <summary>The installed catalogue.</summary>
    public static AssetCatalogue Catalogue => holder.Value.Catalogue;

    /// <summary>Installs <paramref name="catalogue"/> for this run.</summary>
    public static void Install(AssetCatalogue catalogue)
    {
        ArgumentNullException.ThrowIfNull(catalogue);
        holder.Value.Catalogue = catalogue;
    }

    private sealed class Holder
    {
        public AssetCatalogue Catalogue = new();
    }
}
