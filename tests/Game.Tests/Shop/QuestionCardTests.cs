/*
 * Measures both cards by the world bounds of their renderers, which Box looks up by object name
 * and Within compares. Labels must fit their buttons, the buttons and the question must fit the
 * card, and the three must stay clear of one another.
 */
using Engine;
using Game;

namespace Game.Tests.Shop;

/// <summary>The quit dialog and the wear-all offer are one kind of card: a question and two answers.</summary>
public class QuestionCardTests
{
    [Theory]
    [InlineData("QuitHolder", "Quit", "Button_Quit", "QUIT", "Button_Noquit", "STAY")]
    [InlineData(WearAllScene.Name, "WearAll", "Button_Wear", "WEAR ALL", "Button_Nowear", "NOT NOW")]
    public void The_answers_and_the_question_sit_on_the_card_and_do_not_cover_each_other(
        string holder, string prefix, string left, string leftLabel, string right, string rightLabel)
    {
        using var w = new Wardrobe();
        w.Frames(2);
        w.Controller.quitHolder.SetActive(true);
        var card = Box(w, prefix + "Background");
        var question = Box(w, prefix + "Text");
        Assert.Same(w.Object(holder).transform, w.Object(prefix + "Background").transform.parent);

        // Select is lazy, so it is the closing ToArray that runs these checks. The left answer
        // comes first, which the overlap check at the end relies on.
        var answers = new[] { (left, leftLabel), (right, rightLabel) }.Select(a =>
        {
            var button = Box(w, a.Item1);
            var label = w.Object(a.Item1 + "Label");
            Assert.Equal(a.Item2, label.GetComponent<TextMesh>()!.text);
            Assert.True(Within(Box(w, label.name), button), $"the label of {a.Item1} spills out of its button");
            Assert.True(Within(button, card), $"{a.Item1} spills out of the card");
            // Y grows upward, so a button is clear of the question when its highest point is under
            // the question's lowest.
            Assert.True(button.max.Y < question.min.Y, $"{a.Item1} covers the question");
            Assert.NotNull(w.Object(a.Item1).GetComponent<BoxCollider>());
            return button;
        }).ToArray();
        Assert.True(Within(question, card), "the question spills out of the card");
        Assert.True(answers[0].max.X < answers[1].min.X, "the answers overlap");
    }

    static Bounds Box(Wardrobe w, string name) => w.Object(name).GetComponent<Renderer>()!.bounds;

    /// <summary>
    /// Touching edges count as inside, and Z is ignored because the parts of a card may lie at
    /// different depths.
    /// </summary>
    static bool Within(Bounds inner, Bounds outer) =>
        inner.min.X >= outer.min.X && inner.max.X <= outer.max.X && inner.min.Y >= outer.min.Y && inner.max.Y <= outer.max.Y;
}
