namespace Vellmoor.Engine;

/// <summary>A component whose colour animation tracks and tweens can drive (sprite renderers, interface graphics).</summary>
public interface ITintable { Color color { get; set; } }

/// <summary>A component with a group alpha that alpha tracks drive in preference to colour (canvas groups).</summary>
public interface IFadable { float alpha { get; set; } }

/// <summary>A component whose picture sprite-swap tracks replace (sprite renderers, interface images).</summary>
public interface ISpriteTarget { Sprite? sprite { get; set; } }
