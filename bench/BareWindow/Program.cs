using Raylib_cs;

// Opens a window the way the game does, draws one frame and closes: what any start costs
// before the game's own work.
Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
Raylib.InitWindow(540, 960, "BareWindow");
Raylib.BeginDrawing();
Raylib.ClearBackground(new Color(222, 192, 234, 255));
Raylib.EndDrawing();
Raylib.CloseWindow();
