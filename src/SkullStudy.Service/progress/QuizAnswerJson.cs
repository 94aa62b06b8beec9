/*
 * Carries one quiz answer between the wire and the service's QuizAnswer: uploads are deserialised
 * into it and checked by ResultsValidation, and stored answers come back through From.
 */
using System.Text.Json.Serialization;

namespace SkullStudy.Service;

/// <summary>One answer of a quiz run on the wire, member for member as the app writes and reads it.</summary>
internal sealed record QuizAnswerJson
{
    /// <summary>
    /// Text members are nullable because an upload can omit them; ResultsValidation refuses a
    /// missing id and turns the other missing texts into "".
    /// </summary>
    [JsonPropertyName("question_id")] public string? QuestionId { get; init; }
    [JsonPropertyName("question")] public string? Question { get; init; }
    [JsonPropertyName("category")] public string? Category { get; init; }
    [JsonPropertyName("piece")] public string? Piece { get; init; }
    [JsonPropertyName("structure")] public string? Structure { get; init; }
    [JsonPropertyName("answer")] public string? Answer { get; init; }
    [JsonPropertyName("correct")] public bool Correct { get; init; }
    [JsonPropertyName("seconds")] public float Seconds { get; init; }

    /// <summary>
    /// Copies member by member, so a new member needs a line here too or replies carry its default.
    /// </summary>
    public static QuizAnswerJson From(QuizAnswer a) => new()
    {
        QuestionId = a.questionId,
        Question = a.question,
        Category = a.category,
        Piece = a.piece,
        Structure = a.structure,
        Answer = a.answer,
        Correct = a.correct,
        Seconds = a.seconds,
    };
}
