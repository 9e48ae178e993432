/*
 * Makes one multiplication or division question from two random factors and keeps its answer, all
 * fixed at construction.
 */
namespace MEVRA;

public enum QuestionType
{
    Multiplication,
    Division,
}

/// <summary>One question from the times tables, to tell a grown-up from a child.</summary>
public sealed class ParentalGateModel
{
    private const int FactorLimit = 10;

    public ParentalGateModel()
    {
        // The upper bound is exclusive, so factors run from 1 to 9 and a divisor is never 0.
        int left = Random.Shared.Next(1, FactorLimit);
        RightHandSide = Random.Shared.Next(1, FactorLimit);
        // Division starts from the product, so the answer is whole: 6 and 4 give 24 / 4 = 6.
        QuestionType = EnumExtensions.RandomEnum<QuestionType>();
        (LeftHandSide, Sign, Answer) = QuestionType == QuestionType.Multiplication
            ? (left, "x", left * RightHandSide)
            : (left * RightHandSide, "/", left);
    }

    public int MaximumValue => FactorLimit * FactorLimit;

    public int LeftHandSide { get; }

    public int RightHandSide { get; }

    public QuestionType QuestionType { get; }

    public string Sign { get; }

    public int Answer { get; }
}
