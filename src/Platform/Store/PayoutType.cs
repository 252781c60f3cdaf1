namespace Platform.Store;

public enum PayoutType { Other = 0, Currency = 1, Item = 2, Resource = 3 }
