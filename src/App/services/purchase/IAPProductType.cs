namespace IAP;

public enum IAPProductType { Consumable = 0, NonConsumable = 1, Subscription = 2 }
