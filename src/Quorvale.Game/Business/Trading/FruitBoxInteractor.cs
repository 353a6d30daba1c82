using Quorvale.Engine.Nodes;
using Quorvale.Engine.Ui;
using Quorvale.Game.Screens.Town;
using Quorvale.Game.Ui.Texts;
using Quorvale.Model;
using Quorvale.Model.Contents;

namespace Quorvale.Game.Business.Trading;

/// <summary>
/// A crate of one fruit, named by the fruit's first word ("Mango Box"): under the pointer it tells the fruit's
/// import and export prices, once the trade level has opened the fruit; a fruit still closed stays covered.
/// </summary>
public sealed class FruitBoxInteractor : Component, IPointerHandler
{
    private FruitType fruitType;
    private Node fruitImage = null!;
    private Node infoBox = null!;
    private Node lockedFruitCover = null!;

    protected override void OnFirstFrame()
    {
        fruitType = Enum.Parse<FruitType>(Node.Name.Split(' ')[0]);
        fruitImage = Node.Part("Fruit (Image)");
        infoBox = Node.Part("Info Box (Image)");
        lockedFruitCover = Node.Part("Locked Fruit Cover (Image)");
        fruitImage.Get<Engine.Controls.Picture>().Sprite = TradeScreens.FruitSprite(fruitType);
        infoBox.Part<Engine.Controls.Label>("Name (Text)").Text = fruitType.ToText();
        infoBox.Part<Engine.Controls.Label>("Import Price (Text)").Text =
            TextReader.GetText(TextCodes.ImportPrice) + ": " + TradeScreens.Money(Trade.GetImportPrice(fruitType));
        infoBox.Part<Engine.Controls.Label>("Export Price (Text)").Text =
            TextReader.GetText(TextCodes.ExportPrice) + ": " + TradeScreens.Money(Trade.GetExportPrice(fruitType));
        infoBox.SetActive(false);
        UpdateState();
    }

    /// <summary>Read once: a fruit opens at the trade level of its own number.</summary>
    public void UpdateState()
    {
        var locked = Company.Instance.Trade.Level < (int)fruitType;
        lockedFruitCover.SetActive(locked);
        fruitImage.SetActive(!locked);
    }

    public void OnPointer(PointerEvent e)
    {
        if (e.Kind is not (PointerEventKind.Enter or PointerEventKind.Leave) || lockedFruitCover.ActiveSelf)
            return;
        infoBox.SetActive(e.Kind == PointerEventKind.Enter);
    }
}
