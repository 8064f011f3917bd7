namespace GlobalScripts;

/// <summary>A single callback slot taking an item key.</summary>
public delegate void VoidDelegate(string itemKey);
