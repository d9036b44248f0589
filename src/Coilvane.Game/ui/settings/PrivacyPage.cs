namespace Coilvane.UI.Popups;

/// <summary>Which addresses the privacy button may open. The system would run a program as readily as show a page.</summary>
public static class PrivacyPage
{
    /// <summary>The address that stands for the page in the asset folder.</summary>
    public const string Shipped = "privacy.html";

    /// <returns>The shipped page or a web page; null for anything else.</returns>
    public static Uri? Locate(string address)
    {
        if (address == Shipped)
        {
            return new Uri(Path.GetFullPath(Path.Join(App.AssetFolder, Shipped)));
        }

        return Uri.TryCreate(address, UriKind.Absolute, out var page) && page.Scheme is "http" or "https" ? page : null;
    }
}
