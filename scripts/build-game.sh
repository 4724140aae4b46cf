# Sourced after setup.sh by scripts/run and bench/startup.sh: builds the game as players get it
# and sets game_dll to the program to start.
dotnet build "$repo_root/src/Desktop/Desktop.csproj" -c Release --no-restore --verbosity quiet -nologo
game_dll="$repo_root/src/Desktop/bin/Release/net10.0/Desktop.dll"
