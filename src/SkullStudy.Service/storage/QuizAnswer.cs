namespace SkullStudy.Service;

/// <summary>One asked question of a stored quiz run.</summary>
internal sealed record QuizAnswer(string questionId, string question, string category, string piece, string structure, string answer,
    bool correct, float seconds);
