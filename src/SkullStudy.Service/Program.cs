return await SkullStudy.Service.StandaloneCommands.RunAsync(args, Console.In, Console.Out, Console.Error);
