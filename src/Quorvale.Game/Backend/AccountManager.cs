using Microsoft.Extensions.Logging;
using Quorvale.Engine.Loop;
using Quorvale.Game.Platform;
using Quorvale.Game.Ui.Settings;
using Quorvale.Game.Ui.Texts;
using Quorvale.Model;
using Quorvale.Model.Contents.Quests;
using Quorvale.Protocol;
using Quorvale.Protocol.Messages;

namespace Quorvale.Game.Backend;

/// <summary>The logged-in account: its ids, creation time, display name (the company name) and avatar.</summary>
public sealed class AccountManager
{
    private readonly BackendClient client;

    private AccountManager(BackendClient client) => this.client = client;

    public static AccountManager Instance { get; private set; } = null!;

    public bool IsProcessingLogin { get; private set; }

    public string BackendId { get; private set; } = "";

    /// <summary>The id that invite links carry.</summary>
    public string TitlePlayerAccountId { get; private set; } = "";

    public LoginReply? AccountInfo { get; private set; }

    public DateTime Created { get; private set; }

    public string? DisplayName { get; private set; }

    public string? AvatarUrl { get; private set; }

    public Signal DisplayNameChanged { get; } = new();

    public Signal AvatarUrlChanged { get; } = new();

    public static AccountManager CreateInstance(BackendClient client) => Instance = new AccountManager(client);

    public void SetIsProcessingLogin(bool value) => IsProcessingLogin = value;

    /// <summary>
    /// Logs in with the one-time code, creating the account on first use, opened through the invite link if the
    /// game came by one; 0 once the account is filled in.
    /// </summary>
    public async Task<BackendErrorCode> LoginWithGamesServiceAsync(string serverAuthCode)
    {
        LoginReply reply;
        try
        {
            reply = await client.LoginAsync(serverAuthCode, ThirdPartyManager.Instance?.Recommender);
        }
        catch (BackendException e)
        {
            BackendManager.Log.LogWarning("LoginWithGamesService Failed: {Message}", e.Detail);
            return e.Code;
        }
        client.Ticket = reply.Ticket;
        await InitiateAccountAsync(reply);
        return BackendErrorCode.Success;
    }

    public async Task InitiateAccountAsync(LoginReply loginResult)
    {
        BackendId = loginResult.BackendId;
        TitlePlayerAccountId = loginResult.TitlePlayerAccountId;
        AccountInfo = loginResult;
        BackendManager.CreateInstance(client);
        Created = loginResult.Profile.Created;
        DisplayName = loginResult.Profile.DisplayName;
        AvatarUrl = loginResult.Profile.AvatarUrl;
        var profile = await GetProfileAsync();
        var language = Languages.ConvertToIso_639_1(Configurations.GetLanguage());
        if (profile.Language != language)
            SetProfileLanguage(language);
    }

    public async Task<EntityProfile> GetProfileAsync()
    {
        try
        {
            return await client.GetAsync<EntityProfile>(Routes.Profile);
        }
        catch (BackendException e)
        {
            BackendManager.Log.LogWarning("GetProfile Failed: {Message}", e.Detail);
            throw;
        }
    }

    public void SetProfileLanguage(string language) =>
        Routine.Start(async () =>
        {
            try
            {
                await client.PutAsync<object>(Routes.ProfileLanguage, new LanguageRequest(language));
            }
            catch (BackendException e)
            {
                BackendManager.Log.LogWarning("SetProfileLanguage Failed: {Message}", e.Detail);
            }
        });

    /// <summary>0 on success; <see cref="BackendErrorCode.NameNotAvailable"/> when another company has the name.</summary>
    public async Task<BackendErrorCode> ChangeDisplayNameAsync(string newDisplayName)
    {
        try
        {
            var reply = await client.PutAsync<DisplayNameReply>(
                Routes.DisplayName,
                new DisplayNameRequest(newDisplayName)
            );
            DisplayName = reply.DisplayName;
        }
        catch (BackendException e)
        {
            BackendManager.Log.LogWarning("UpdateUserTitleDisplayName Failed: {Message}", e.Detail);
            return e.Code;
        }
        DisplayNameChanged.Raise();
        QuestManager.Instance?.InvokeQuestTrigger(QuestGoalType.CompanyNameSetting);
        return BackendErrorCode.Success;
    }

    /// <summary>
    /// Deletes the player's own account, then ends the session's loops and uploads at once, so nothing of the old
    /// session writes or retries afterwards.
    /// </summary>
    public async Task DeleteAccountAsync()
    {
        await BackendManager.Instance.ExecuteFunctionAsync(FunctionNames.DeleteTitlePlayerAccount, BackendId);
        Session.GameManager.Instance?.CancelOperations();
    }

    /// <summary>Fire-and-forget; only names of the 32 characters and their costumes are sent.</summary>
    public void ChangeAvatarUrlAsync(string newImageUrl) =>
        Routine.Start(async () =>
        {
            try
            {
                await client.PutAsync<object>(Routes.Avatar, new AvatarRequest(newImageUrl));
            }
            catch (BackendException e)
            {
                BackendManager.Log.LogWarning("UpdateAvatarUrl Failed: {Message}", e.Detail);
                throw;
            }
            AvatarUrl = newImageUrl;
            AvatarUrlChanged.Raise();
        });
}
