-- The lobby's count of what waits for the player, "api/wait/counters", as the client sends it: a read that changes
-- nothing. Start the local server with a signed-in player (LoadTest --serve PORT), then, with the token it gives:
--   TOKEN=... wrk -t4 -c100 -d15s --latency -s tools/LoadTest/wait-counters.lua http://127.0.0.1:PORT
wrk.method = "GET"
wrk.path = "/api/wait/counters"
-- The request's table, empty, as the client's builder writes it.
wrk.body = "\008\000\000\000\004\000\004\000\004\000\000\000"
wrk.headers["Content-Type"] = "application/x-flatbuffers"
wrk.headers["Authorization"] = os.getenv("TOKEN")
