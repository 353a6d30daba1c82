using Microsoft.Extensions.Logging;
using Quorvale.Engine.Loop;
using Quorvale.Game.Platform;
using Quorvale.Game.Session;
using Quorvale.Protocol;

namespace Quorvale.Game.Backend;

/// <summary>
/// The inviter's reward for this company reaching the referral level. The server pays it once for each invited
/// account, and only once it holds the company at that level, so the save goes first. The claim is kept in the
/// profile's folder from the level-up until the server answers it: one whose save or call did not get through is
/// made again after a later save or at the next start. The server alone knows whether the account was opened
/// through the invite link; its refusal is an answer, not a failure.
/// </summary>
public sealed class ReferralClaim
{
    public const string FileName = "referral-claims.json";

    private readonly string? folder;

    /// <summary>Title account ids whose claim waits for the server's answer.</summary>
    private readonly HashSet<string> pending;

    private bool isClaiming;
    private bool isWatching;

    public ReferralClaim(string? folder)
    {
        this.folder = folder;
        pending = ProfileFile.Load<HashSet<string>>(folder, FileName) ?? [];
    }

    public bool IsPending(string account) => pending.Contains(account);

    /// <summary>The company has reached the referral level: the claim is kept, then made.</summary>
    public void Begin(string account, CancellationToken lifetime)
    {
        // Kept through a routine, so that a profile that cannot be written is reported and the level-up goes on.
        if (pending.Add(account))
            Routine.Start(() =>
            {
                ProfileFile.Save(folder, FileName, pending);
                return Task.CompletedTask;
            });
        Resume(account, lifetime);
    }

    /// <summary>Makes the account's pending claim, if any, now and again after each later save of the login.</summary>
    public void Resume(string account, CancellationToken lifetime)
    {
        if (!isWatching)
        {
            isWatching = true;
            UserDataManager.Instance.Saved.Subscribe(() => Claim(account, lifetime), lifetime);
        }
        Claim(account, lifetime);
    }

    /// <summary>Makes the account's claim when one is pending and none is under way; returns at once.</summary>
    private void Claim(string account, CancellationToken lifetime)
    {
        if (isClaiming || !pending.Contains(account))
            return;
        Routine.Start(
            async _ =>
            {
                isClaiming = true;
                try
                {
                    await ClaimAsync(account);
                }
                finally
                {
                    isClaiming = false;
                }
            },
            lifetime
        );
    }

    private async Task ClaimAsync(string account)
    {
        if (!await UserDataManager.Instance.FlushAsync())
            return;
        var records = await BackendManager.Instance.GetUserDataAsync([GameManager.RecommenderKey]);
        if (records.TryGetValue(GameManager.RecommenderKey, out var recommender))
        {
            try
            {
                await BackendManager.Instance.ExecuteFunctionAsync(FunctionNames.CompensateRecommender, recommender);
            }
            catch (BackendException e)
                when (e.Code is BackendErrorCode.NotAllowed or BackendErrorCode.AlreadyCompensated)
            {
                FrameLoop.Current.Log.LogInformation("No inviter is paid for this company: {Reason}", e.Detail);
            }
        }
        if (pending.Remove(account))
            ProfileFile.Save(folder, FileName, pending);
    }
}
