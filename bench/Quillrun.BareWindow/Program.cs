using Raylib_cs;

// A bare Raylib-cs window of the game's size: opened, one frame cleared and shown, closed.
var width = args.Length > 0 ? int.Parse(args[0]) : 540;
var height = args.Length > 1 ? int.Parse(args[1]) : 960;
Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
Raylib.InitWindow(width, height, "bare");
Raylib.BeginDrawing();
Raylib.ClearBackground(Color.DarkGreen);
Raylib.EndDrawing();
Raylib.CloseWindow();
