namespace Quorvale.Game.Platform;

/// <summary>The platform's in-app review: request a flow, then launch it. Errors come back as text, never thrown.</summary>
public interface IReviewService
{
    Task<(object? Info, string? Error)> RequestReviewFlowAsync();

    Task<string?> LaunchReviewFlowAsync(object info);
}

/// <summary>A desktop build has no store to review in: the flow reports that, and the game only logs it.</summary>
public sealed class NoReviewService : IReviewService
{
    public Task<(object? Info, string? Error)> RequestReviewFlowAsync() =>
        Task.FromResult<(object?, string?)>((null, "no review service on this platform"));

    public Task<string?> LaunchReviewFlowAsync(object info) => Task.FromResult<string?>(null);
}
