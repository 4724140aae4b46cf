using System.Numerics;
using Engine;

namespace Game;

/// <summary>
/// What a question card with two answers says and where its parts sit: the names of its objects
/// begin with <see cref="Prefix"/>; heights are in the card's local units.
/// </summary>
public sealed record QuestionCard(
    string Prefix, Vector2 Size, CardIcon Icon,
    string Question, float QuestionY, float QuestionHeight,
    CardAnswer Left, CardAnswer Right, float AnswersY, float LabelHeight);

/// <summary>The picture on a question card's top edge, with the colour of the disc drawn without it.</summary>
public readonly record struct CardIcon(string Name, string Picture, Color Colour, float Y);

/// <summary>One answer of a question card: its button's name, face, the colour drawn without the face, and label.</summary>
public readonly record struct CardAnswer(string Name, string Face, Color Fallback, string Label);
