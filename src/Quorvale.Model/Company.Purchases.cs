namespace Quorvale.Model;

public sealed partial class Company
{
    /// <summary>
    /// Store transactions whose goods this company already holds. Saved with the goods, so a purchase the store
    /// hands out again after a cut-off is granted once: again when the save with it never landed, not at all when it did.
    /// </summary>
    public IReadOnlyList<string> GrantedPurchases => grantedPurchases;

    /// <summary>Records the transaction as granted; false when it already was.</summary>
    public bool MarkPurchaseGranted(string transactionId)
    {
        if (grantedPurchases.Contains(transactionId))
            return false;
        grantedPurchases.Add(transactionId);
        return true;
    }

    /// <summary>Forgets the transactions that the store will never hand out again.</summary>
    public void ForgetPurchases(IEnumerable<string> transactionIds)
    {
        foreach (var id in transactionIds)
            grantedPurchases.Remove(id);
    }
}
