namespace Quorvale.Protocol.Messages;

/// <summary>The profile's device secret, traded for a single-use login code.</summary>
public sealed record LoginCodeRequest(string DeviceSecret);

public sealed record LoginCodeReply(string Code);

/// <summary>
/// A login; a new account may name the title account id of the player whose invite link it came through, which the
/// server keeps with the account as it makes it.
/// </summary>
public sealed record LoginRequest(string Code, bool CreateAccount, string? Invite = null);

public sealed record PlayerProfile(string? DisplayName, string? AvatarUrl, DateTime Created);

public sealed record LoginReply(
    string Ticket,
    string BackendId,
    string TitlePlayerAccountId,
    bool NewlyCreated,
    PlayerProfile Profile
);

public sealed record EntityProfile(string BackendId, string? Language);

public sealed record LanguageRequest(string Language);

public sealed record DisplayNameRequest(string DisplayName);

public sealed record DisplayNameReply(string DisplayName);

public sealed record AvatarRequest(string AvatarUrl);

public sealed record TimeReply(DateTime Time);
