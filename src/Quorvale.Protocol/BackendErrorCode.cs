namespace Quorvale.Protocol;

/// <summary>
/// Every failure the server can answer with. The member name is what the player and the logs see; the numbers are
/// stable because saved client state and old clients compare them.
/// </summary>
public enum BackendErrorCode
{
    Success = 0,
    ConnectionError = 2,
    InvalidRequest = 1000,
    RequestTooLarge = 1001,
    TooManyRequests = 1002,
    NotAuthenticated = 1003,
    LoginEnded = 1004,
    InvalidLoginCode = 1005,
    InsecureConnection = 1006,
    StorageUnavailable = 1007,
    InternalError = 1008,
    NotFound = 1009,
    InvalidAmount = 1010,
    InsufficientFunds = 1011,
    AmountOverflow = 1012,
    UnknownItem = 1013,
    PriceMismatch = 1014,
    AlreadyOwned = 1015,
    StoreClosed = 1016,
    UnknownProduct = 1017,
    UnknownFunction = 1018,
    NotAllowed = 1019,
    AccountNotFound = 1020,
    FriendEntryExists = 1021,
    NoFriendRequest = 1022,
    InvalidName = 1023,
    InvalidAvatar = 1024,
    InvalidRecord = 1025,
    AlreadyCompensated = 1026,
    PurchaseNotFound = 1027,
    TooManyFriends = 1028,
    NameNotAvailable = 1058,
    AccountDeleted = 1322,
}
