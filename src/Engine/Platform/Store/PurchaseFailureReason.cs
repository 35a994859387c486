/*
 * LocalStore.Finish checks for UserCancelled first, then ProductUnavailable, then its
 * purchaseFailure field.
 */
namespace SlotKnight.Engine.Platform.Store;

public enum PurchaseFailureReason
{
    UserCancelled,
    PaymentDeclined,
    ProductUnavailable,
    PurchasingUnavailable,
    Unknown,
}
