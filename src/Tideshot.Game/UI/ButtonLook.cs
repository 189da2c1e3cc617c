namespace Tideshot.Game.UI;

/// <summary>A button's face sprite (nine-sliced) and the style of its label.</summary>
public readonly record struct ButtonLook(string Sprite, TextStyle Label);
