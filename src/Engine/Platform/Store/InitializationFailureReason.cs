/*
 * LocalStore hands its initializeFailure value to OnInitializeFailed and loads no products.
 */
namespace SlotKnight.Engine.Platform.Store;

public enum InitializationFailureReason
{
    PurchasingUnavailable,
    NoProductsAvailable,
    AppNotKnown,
}
