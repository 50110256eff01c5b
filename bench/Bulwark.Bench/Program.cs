using Bulwark.Bench;

// Frame-cost scenarios: dotnet run -c Release --project bench/Bulwark.Bench -- <scenario> [options]
return ScenarioRegistry.Run(args);
