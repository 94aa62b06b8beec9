var app = WebApplication.CreateBuilder(args).Build();
app.MapGet("/", () => "SkullStudy service");
app.Run();
