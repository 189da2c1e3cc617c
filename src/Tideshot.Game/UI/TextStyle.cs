using Tideshot.Platform.Maths;
using Tideshot.Platform.Rendering;

namespace Tideshot.Game.UI;

/// <summary>How a label looks: its size in canvas units, its colour and its alignment in its rect.</summary>
public readonly record struct TextStyle(float Size, Color Color, TextAlign Alignment = TextAlign.Center);
