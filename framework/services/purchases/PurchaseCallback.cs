namespace Vorl;

/// <summary>The end of a purchase attempt: whether it was sold and granted, whether the backend has it, and the store's order id.</summary>
public delegate void PurchaseCallback(bool purchaseSuccess, bool validationSucess, string? transactionId);
