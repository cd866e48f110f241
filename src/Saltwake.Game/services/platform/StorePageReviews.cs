namespace Saltwake.Game.Services;

/// <summary>The desktop has no review sheet, so the flow opens the store page in the browser.</summary>
public sealed class StorePageReviews : IReviewService
{
    public Task<ReviewFlow> RequestReviewFlowAsync()
    {
        var page = GameSettings.Current.Links.StorePage;
        var error = string.IsNullOrEmpty(page) ? ReviewError.StoreNotFound : ReviewError.None;
        return Task.FromResult(new ReviewFlow(page, error));
    }

    public Task<ReviewError> LaunchReviewFlowAsync(ReviewFlow flow)
    {
        App.Host.OpenLink(flow.Address);
        return Task.FromResult(ReviewError.None);
    }
}
