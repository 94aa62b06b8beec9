using SkullStudy.Platform;
using SkullStudy.Tests.Catalogue;

namespace SkullStudy.Tests.Quiz;

[Collection(RegistryStatics.Name)]
public class QuizRunTests
{
    [Fact]
    public void TheSceneStartsWithItsPanels()
    {
        using var scene = new QuizRunScene();
        foreach (var l in scene.Host.LogLines) Console.WriteLine(l);
        Assert.DoesNotContain(scene.Host.LogLines, l => l.Contains("Exception:") || l.Contains("failed") || l.Contains(": NullReference"));
        Assert.True(scene.Quiz.setupQuizUI!.activeInHierarchy);
        Assert.False(scene.Quiz.adminUI!.activeSelf);
        Assert.True(scene.Quiz.helpPanel!.activeSelf);
        Assert.Contains("Question Version is currently: 0", scene.Host.LogLines);
    }
}
