namespace Quorvale.Server.Chat;

/// <summary>
/// Who is on the chat and with which status. A name stays online while any of its connections does, so a second
/// window or a reconnect that overtakes the old drop does not report it offline.
/// </summary>
internal interface IChatPresence
{
    Task<int> StatusOfAsync(string name);

    /// <summary>A connection of the account opened under the name.</summary>
    Task ConnectedAsync(string accountId, string name);

    /// <summary>The name's status after the change, or null when it did not change.</summary>
    Task<int?> SetStatusAsync(string name, int status);

    /// <summary>True when the name's last connection went and it was not already offline.</summary>
    Task<bool> DisconnectedAsync(string accountId, string name);
}
