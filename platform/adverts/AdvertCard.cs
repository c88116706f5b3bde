using Durnak.Platform.Rendering;

namespace Durnak.Platform.Adverts;

/// <summary>What the local provider shows: a title, a line or two of text and the card's colour.</summary>
public readonly record struct AdvertCard(string Title, string Text, Color Colour);
