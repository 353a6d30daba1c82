using Quorvale.Game.Ui.Sound;
using Quorvale.Model.Time;

namespace Quorvale.Game.Rewards.Shop;

/// <summary>A reward for watching an ad, once a day: its button, its day's counter, its animation, what it shows and grants.</summary>
internal sealed record AdOffer(
    string Button,
    DailyCountKey Key,
    string Animation,
    Func<string> Value,
    SoundEffectType? Sound,
    Action Grant
);
