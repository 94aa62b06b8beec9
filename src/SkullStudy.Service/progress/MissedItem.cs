namespace SkullStudy.Service;

/// <summary>A question or a structure the class gets wrong: how often, out of how many askings, by how many students.</summary>
internal sealed record MissedItem(string key, string label, string category, int wrong, int asked, int students)
{
    public int WrongPercent => asked == 0 ? 0 : (int)Math.Round(wrong * 100.0 / asked, MidpointRounding.ToEven);
}
