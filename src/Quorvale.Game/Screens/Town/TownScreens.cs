using Quorvale.Engine.Controls;
using Quorvale.Engine.Nodes;
using Quorvale.Game.Ui.Sound;
using Quorvale.Game.Ui.Widgets;
using Quorvale.Model;
using Quorvale.Model.People;
using Quorvale.Model.Stores;

namespace Quorvale.Game.Screens.Town;

/// <summary>What the town's sheets, catalogues and popups fill in the same way.</summary>
internal static class TownScreens
{
    /// <summary>
    /// A part of a screen by the names on its way down, each found at any depth below the last, so that a layout
    /// may wrap its parts in boxes of its own: "store-box/store-image".
    /// </summary>
    public static Node Part(this Node root, string path)
    {
        var node = root;
        foreach (var name in path.Split('/'))
            node = node.FindDescendant(name) ?? throw new NodeNotFoundException($"No '{path}' in '{root.Source}'.");
        return node;
    }

    public static T Part<T>(this Node root, string path)
        where T : class => root.Part(path).Get<T>();

    public static string Money(long amount) => amount.ToAccountingMoney(isBracketFormat: false, isDecimal: false);

    public static string EmployeeSprite(EmployeeCharacter character) => "Sprites/Employees/" + character;

    public static string Position(int x, int y) => $"{x} - {y}";

    /// <summary>The i-th child's "face-image" shows the i-th of the type's four well-matched characters.</summary>
    public static void ShowMatchedFaces(Node faces, StoreType type)
    {
        var characters = Store.GetWellMatchedCharacters(type);
        for (var i = 0; i < characters.Length && i < faces.ChildCount; i++)
            faces.GetChild(i).Find<Picture>("face-image").Sprite = EmployeeSprite(characters[i]);
    }

    /// <summary>Captions a kit button and runs the action on its taps while its screen lasts.</summary>
    public static void Button(Node button, int caption, Action click, Node screen)
    {
        button.Find<Label>("Text").Text = TextReader.GetText(caption);
        Clicks.On(button, click, screen.Lifetime);
    }

    /// <summary>Plays an effect on the scene's effect source; a scene without sound plays none.</summary>
    public static void Play(SoundEffectType effect) =>
        SoundManager.Instance?.SetSoundEffectAudioClip(SoundClips.Of(effect));

    /// <summary>Plays a sound effect by its resource name.</summary>
    public static void PlayClip(string clip) => SoundManager.Instance?.SetSoundEffectAudioClip(clip);

    public static int Crystals => Company.Instance.Host.GetItemAmount(Model.Contents.ItemNames.Crystal);

    /// <summary>Spends crystals on the server's inventory; the local balance drops at once.</summary>
    public static void SpendCrystals(int amount) =>
        Company.Instance.Host.SubtractItem(Model.Contents.ItemNames.Crystal, amount);
}
