using Engine.UI;

namespace Vantor;

public sealed partial class SubscriptionUIManager
{
    /// <summary>The thank-you popup shown after buying one product.</summary>
    public sealed class PurchaseSuccessPopup
    {
        public string skuId = "";
        public GameObject? popup;
        public Text? message;
    }
}
