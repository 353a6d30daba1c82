/*
 * Keeps a notice image over the bank building in step with the company's debt and opens the bank
 * popup on a tap. The image is built once on creation, and the first frame sets its visibility
 * from the current debt. After that, debt changes update it through a subscription that is held
 * only while the component is enabled.
 */
using System.Numerics;
using Quorvale.Engine.Nodes;
using Quorvale.Engine.World;
using Quorvale.Game.Screens.Town.Unlock;
using Quorvale.Game.Ui.Sound;
using Quorvale.Model;

namespace Quorvale.Game.Screens.Town.Finances;

/// <summary>The bank's building: it wears a notice while the company owes money and opens the bank on a tap.</summary>
public sealed class BankInteractor : GameContentInteractor
{
    private Node notice = null!;
    private CancellationTokenSource? listening;

    protected override void OnCreated()
    {
        notice = Node.AddChild(new Node("Notice (Image)") { LocalPosition = new Vector3(0.55f, 1.45f, 0) });
        notice.AddComponent(
            new SpriteRenderer
            {
                Sprite = "Sprites/Icon/Notice",
                PixelsPerUnit = 200,
                SortingOrder = 202,
            }
        );
    }

    protected override void OnEnabled()
    {
        // Linked to Lifetime, so the subscription ends on disabling or with the component,
        // whichever comes first.
        listening = CancellationTokenSource.CreateLinkedTokenSource(Lifetime);
        Company.Instance.Debt.ValueChanged.Subscribe((_, _) => UpdateNotice(), listening.Token);
    }

    protected override void OnDisabled()
    {
        listening?.Cancel();
        listening?.Dispose();
        listening = null;
    }

    protected override void OnFirstFrame() => UpdateNotice();

    private void UpdateNotice() => notice.SetActive(Company.Instance.Debt.Value > 0);

    protected override void OnTapped()
    {
        TownScreens.Play(SoundEffectType.BaseButton);
        BankPopup.Open();
    }
}
