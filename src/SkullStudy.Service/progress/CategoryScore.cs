namespace SkullStudy.Service;

/// <summary>Right answers out of askings in one main category.</summary>
internal readonly record struct CategoryScore(int correct, int asked)
{
    /// <summary>0 to 100, rounded half to even as the quiz's own bars are; none when nothing was asked.</summary>
    public int? Percent => asked == 0 ? null : (int)Math.Round(correct * 100.0 / asked, MidpointRounding.ToEven);
}
