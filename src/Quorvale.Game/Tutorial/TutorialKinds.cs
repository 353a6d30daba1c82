using Quorvale.Engine.Markup;

namespace Quorvale.Game.Tutorial;

/// <summary>The components of the tutorial's layouts that are attached by name.</summary>
public static class TutorialKinds
{
    public static void RegisterAll(ElementKinds kinds)
    {
        kinds.RegisterComponent<TutorialAnimationUIManager>();
        kinds.RegisterComponent<TutorialMaskBackgroundUIManager>();
        kinds.RegisterComponent<StoryUIManager>();
        kinds.RegisterComponent<MaskHole>();
        kinds.RegisterComponent<MaskPointer>();
    }
}
