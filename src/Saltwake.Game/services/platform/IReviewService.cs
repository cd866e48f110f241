namespace Saltwake.Game.Services;

/// <summary>The store's review flow, which is first requested and then launched.</summary>
public interface IReviewService
{
    Task<ReviewFlow> RequestReviewFlowAsync();

    Task<ReviewError> LaunchReviewFlowAsync(ReviewFlow flow);
}

/// <summary>The answer to a request: what to launch, or why there is nothing.</summary>
public sealed record ReviewFlow(string Address, ReviewError Error = ReviewError.None);

public enum ReviewError
{
    None,
    StoreNotFound,
}
