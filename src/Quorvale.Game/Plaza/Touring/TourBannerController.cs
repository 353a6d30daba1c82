/*
 * Fills the banner once, on its first frame, from Tour.Instance. The tour must be created and
 * given its name, avatar and level before then; without a tour the scene's content stays as it is.
 */
using Quorvale.Engine.Controls;
using Quorvale.Engine.Nodes;
using Quorvale.Game.Plaza.Social;
using Quorvale.Game.Ui.Texts;
using Quorvale.Model.Economy;

namespace Quorvale.Game.Plaza.Touring;

/// <summary>The visited company's banner: name, growth, avatar and level; without an avatar the scene's picture stays.</summary>
public sealed class TourBannerController : Component
{
    protected override void OnFirstFrame()
    {
        if (Tour.Instance is not { } tour)
            return;
        // A missing node throws here under its own name instead of failing as a null.
        Node Named(string name) => Node.FindDescendant(name) ?? throw new NodeNotFoundException(name);
        Named("Name (Text)").Get<Label>().Text = tour.DisplayName;
        Named("Growth State (Text)").Get<Label>().Text = ((GrowthState)tour.Growth.State).ToText();
        if (tour.AvatarUrl is not null)
            Named("Avatar (Image)").Get<Picture>().Sprite = AvatarSprites.Of(tour.AvatarUrl);
        Named("Level (Text)").Get<Label>().Text = Tour.LevelText(tour.Level);
    }
}
