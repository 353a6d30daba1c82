/*
 * Shows one character with the costumes it owns and lets the player dress it. ChangeCharacter is
 * the single way to switch characters: the first frame calls it with the avatar's character, and
 * ChangeCharacterPopup calls it back with the player's choice. Tapping a costume plays the
 * curtain, waits, swaps the large picture and then calls ChangeCostume, which records the costume
 * and, for the avatar's character, updates the account and the plaza. These steps share
 * selectedEmployeeCharacter.
 */
using Quorvale.Engine.Controls;
using Quorvale.Engine.Loop;
using Quorvale.Engine.Markup;
using Quorvale.Engine.Nodes;
using Quorvale.Game.Backend;
using Quorvale.Game.Ui.Layers;
using Quorvale.Game.Ui.Texts;
using Quorvale.Game.Ui.Widgets;
using Quorvale.Model;
using Quorvale.Model.Contents;
using Quorvale.Model.People;

namespace Quorvale.Game.Rewards.Costumes;

/// <summary>
/// The fitting room: a character in the costume it wears, and the costumes it owns; choosing one draws the curtain
/// and dresses every picture of the character, and the avatar too when it is the avatar's character.
/// </summary>
public sealed class FittingRoomPopup : Component
{
    public const string StoredName = "Fitting Room Popup";
    public const string ElementName = "Costume Element";
    public const double CurtainSeconds = 0.5;

    /// <summary>
    /// Written only by ChangeCharacter, and read when a costume is put on to decide whom to dress
    /// and whether the avatar follows.
    /// </summary>
    private EmployeeCharacter selectedEmployeeCharacter;

    public EmployeeCharacter SelectedEmployeeCharacter => selectedEmployeeCharacter;

    public static Node Open() => FullScreenUIManager.Instance!.OpenUI(LayoutLibrary.Current!.Get(StoredName));

    protected override void OnFirstFrame()
    {
        PlazaPresence.Set(PlazaPresence.IsFullScreenPopupOpened, true);
        Clicks.On(Node.FindDescendant("Close Button")!, () => FullScreenUIManager.Instance?.CloseUI(), Lifetime);
        Clicks.On(Node.FindDescendant("Change Character (Button)")!, OnChangeCharacterButtonClicked, Lifetime);
        Node.FindDescendant("Title Pill")!.Find<Label>("Title").Text = TextReader.GetText(TextCodes.FittingRoom);
        Node.FindDescendant("Change Character (Button)")!.FindDescendant("Text")!.Get<Label>().Text =
            TextReader.GetText(TextCodes.Change);
        ChangeCharacter(CostumeStore.AvatarCharacter(AccountManager.Instance?.AvatarUrl));
    }

    protected override void OnDestroyed() => PlazaPresence.Set(PlazaPresence.IsFullScreenPopupOpened, false);

    public void ChangeCharacter(EmployeeCharacter character)
    {
        selectedEmployeeCharacter = character;
        SelectedCostumeImage.Sprite = "Sprites/Employees/" + character.GetImageUrl();
        var content = Node.FindDescendant("My Costumes (Scroll View)")!.Find("Viewport/Content");
        // The list is rebuilt on every switch, so without this the former character's costumes
        // would stay above the new ones.
        content.DestroyChildren();
        // Only owned costumes are listed, so a tap here needs no check of ownership or price.
        foreach (var costume in InventoryManager.Instance.CostumesByEmployeeCharacter[character])
        {
            var element = content.Instantiate(LayoutLibrary.Current!.Get(ElementName));
            element.Find<Picture>("Costume (Image)").Sprite = $"Sprites/FullScreenPopup/FittingRoom/{costume}";
            element.Find<Picture>("Character (Image)").Sprite =
                "Sprites/Employees/" + CostumeStore.GetCostumeImageUrl(character, costume);
            Clicks.On(element, () => OnCostumeElementButtonClicked(costume), Lifetime);
        }
    }

    public void OnChangeCharacterButtonClicked()
    {
        var popup = FullScreenTopUIManager.Instance!.OpenUI(
            LayoutLibrary.Current!.Get(ChangeCharacterPopup.StoredName)
        );
        // The popup knows nothing of the fitting room; it is given ChangeCharacter as its callback
        // once it has been opened.
        popup.Get<ChangeCharacterPopup>().Initaite(ChangeCharacter);
    }

    /// <summary>
    /// The picture changes half a second after the animation starts, not at the tap, so that the
    /// swap falls within the curtain's movement. The costume is recorded after the same wait.
    /// </summary>
    public void OnCostumeElementButtonClicked(CostumeType costume) =>
        Run(async token =>
        {
            RewardMotion.Play(Node.FindDescendant("Animation (Group)")!, "Play");
            await Wait.Seconds(CurtainSeconds, token);
            SelectedCostumeImage.Sprite =
                "Sprites/Employees/" + CostumeStore.GetCostumeImageUrl(selectedEmployeeCharacter, costume);
            ChangeCostume(costume);
        });

    public void ChangeCostume(CostumeType costume)
    {
        Company.Instance.EmployeeBook.ChangeCostume(selectedEmployeeCharacter, costume);
        // Compares characters, not addresses: an avatar of "Character7_2" counts as Character7
        // whatever it wears. Dressing another character stops here and leaves account and plaza
        // alone.
        if (CostumeStore.AvatarCharacter(AccountManager.Instance?.AvatarUrl) != selectedEmployeeCharacter)
            return;
        // Asked for after the employee book has been changed, because the name has to stand for
        // the costume just put on.
        var avatar = selectedEmployeeCharacter.GetImageUrl();
        AccountManager.Instance?.ChangeAvatarUrlAsync(avatar);
        // A null delegate means that nothing in the plaza is listening, and the call is skipped.
        PlazaPresence.ChangeCostume?.Invoke(avatar);
    }

    private Picture SelectedCostumeImage => Node.FindDescendant("Selected Costume (Image)")!.Get<Picture>();
}
