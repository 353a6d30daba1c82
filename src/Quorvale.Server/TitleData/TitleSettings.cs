using Quorvale.Protocol;

namespace Quorvale.Server.TitleData;

/// <summary>Operator settings, section "Title" of the settings file; they take effect while the server runs.</summary>
public sealed class TitleSettings
{
    public const string Section = "Title";

    /// <summary>Title data by key, such as "PlazaChannels", the comma-separated plaza room names.</summary>
    public Dictionary<string, string> Data { get; set; } = new() { ["PlazaChannels"] = "1,2,3" };

    /// <summary>The version file's body: "Disabled", or the allowed game versions separated by '|'.</summary>
    public string VersionFile { get; set; } = GameVersion.Current;

    /// <summary>Off, the store sells nothing; purchases already credited are still delivered.</summary>
    public bool StoreOpen { get; set; } = true;
}
