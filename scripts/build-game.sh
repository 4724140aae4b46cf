# Sourced after setup.sh by scripts/run and bench/startup.sh: builds the game as players get it,
# compiled ahead of time for this machine (so it starts without waiting on the JIT) with its art
# made, and sets game_dll to the program to start.
game_dir="$repo_root/src/Desktop/bin/Release/ready"
in_turn dotnet publish "$repo_root/src/Desktop/Desktop.csproj" -c Release -p:PublishReadyToRun=true -o "$game_dir" --verbosity quiet -nologo
game_dll="$game_dir/Desktop.dll"
