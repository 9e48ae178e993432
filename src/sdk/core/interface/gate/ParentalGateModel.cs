/*
 * Makes one problem per instance: the constructor draws two factors and a question type, then
 * derives the operands, the sign and the answer, which stay fixed.
 */
namespace Corvel;

/// <summary>How the parental gate ended.</summary>
public enum Result
{
    IsParent,
    IsChild,
    UserCancelled,
}

public enum QuestionType
{
    Multiplication,
    Division,
}

/// <summary>A random problem from the multiplication table of 1 to 9, asked forwards or backwards.</summary>
public sealed class ParentalGateModel
{
    public const int MaximumValue = OperandLimit * OperandLimit;

    private const int OperandLimit = 10;

    public ParentalGateModel()
    {
        int left = Chance.Range(1, OperandLimit);
        RightHandSide = Chance.Range(1, OperandLimit);
        QuestionType = EnumExtensions.RandomEnum<QuestionType>();
        // Division starts from the product, so it leaves no remainder: 3 and 4 give "3 x 4" with
        // answer 12, or "12 / 4" with answer 3.
        int product = left * RightHandSide;
        (LeftHandSide, Sign, Answer) = QuestionType == QuestionType.Multiplication ? (left, "x", product) : (product, "/", left);
    }

    public int Answer { get; }

    public int LeftHandSide { get; }

    public QuestionType QuestionType { get; }

    public int RightHandSide { get; }

    public string Sign { get; }

    public override string ToString() => $"{LeftHandSide} {Sign} {RightHandSide}";
}
