-- The phone's services for the screens: sign in, a rewarded video ad for a hint, sharing a score and
-- the clipboard, over the platform bridge (on the desktop the simulated phone answers; its answers,
-- delays and outcomes come from game/device.json or `--device FILE`).
--
-- An answer comes later as a JSON text to the callback registered under the message's name. Each
-- request here registers its callback while it waits and unregisters it once answered; screens call
-- Native.release() from OnDestroy, since a scene reset needs every callback into the old Lua
-- environment let go. The iOS flavour never answers, so requests there end at once as "unavailable".
local json = require("rapidjson")
local Log = CS.Vek.Log

local Native = {}

local BUTTON = "Tesvalk.Engine.UI.Button"
local TEXT = "Tesvalk.Engine.UI.Text"

local waiting = {} -- message name -> function(answer)
local buttons = {} -- buttons whose listeners Native added
local fields = {} -- text fields likewise

local function bridge()
  return CS.TerraceManager.GetInstance().CurTerrace
end

local function onIos()
  return CS.TerraceManager.GetInstance().sdktype == CS.TerraceManager.SDKs.ios
end

local function decode(body)
  local ok, answer = pcall(json.decode, body)
  if ok and type(answer) == "table" then
    return answer
  end
  Log.Waring("unreadable native answer: " .. tostring(body):sub(1, 200), "Native")
  return { status = "failure", message = "unreadable answer" }
end

-- Waits for one answer under `message`; `final(answer)` says whether it ends the request (a video
-- ad first reports that it shows, then how it ended).
local function await(message, handler, final)
  waiting[message] = handler
  bridge():Register(message, function(body)
    local answer = decode(body)
    local done = final == nil or final(answer)
    local h = waiting[message]
    if done then
      waiting[message] = nil
      bridge():UnRegister(message)
    end
    if h ~= nil then
      h(answer)
    end
  end)
end

local function unavailable(handler)
  handler({ status = "unavailable" })
end

-- Signs in with the messaging app when it is installed, else with the phone number.
-- `done(ok, name, answer)`; the name is the answer's nickName.
function Native.signIn(done)
  if onIos() then
    return unavailable(function(a) done(false, nil, a) end)
  end
  local t = bridge()
  local message = t:IsWcInstall() and "OnAuthorizeWc" or "OnAuthorizeFlashPhone"
  await(message, function(answer)
    local ok = answer.status == "success"
    done(ok, ok and (answer.nickName or "Player") or nil, answer)
  end)
  if message == "OnAuthorizeWc" then t:AuthorizeWc() else t:AuthorizeFlashPhone() end
end

-- Plays a rewarded video ad; `done(rewarded, answer)` once it is closed or failed to load.
function Native.watchAd(spot, done)
  if onIos() then
    return unavailable(function(a) done(false, a) end)
  end
  await("OnVideoAdCallback", function(answer)
    if answer.status ~= "show" then
      done(answer.status == "reward", answer)
    end
  end, function(answer) return answer.status ~= "show" end)
  bridge():PlayVideoAd(json.encode({ spotId = spot }))
end

-- Shares a score through the phone's share sheet; `done(status)`: success, failure or cancel.
function Native.shareScore(score, done)
  if onIos() then
    return unavailable(function(a) done(a.status) end)
  end
  await("OnShareCompleted", function(answer) done(answer.status) end)
  bridge():NativeShare(json.encode({ title = "Tesvalk", text = ("I scored %d points in Tesvalk!"):format(score) }))
end

-- The Android back key (Escape on the desktop); one handler at a time.
function Native.onBack(handler)
  waiting["OnAndroidClickBack"] = handler
  bridge():Register("OnAndroidClickBack", function()
    local h = waiting["OnAndroidClickBack"]
    if h ~= nil then
      h()
    end
  end)
end

function Native.copy(text)
  bridge():SetNativeCopyStr(text)
end

function Native.paste()
  return bridge():GetNativeCopyStr()
end

-- Lets go of every callback still waiting and of the listeners on Native's buttons.
function Native.release()
  -- Only a bridge that was used has callbacks; asking for one would make it.
  if next(waiting) ~= nil then
    local t = bridge()
    for message in pairs(waiting) do
      t:UnRegister(message)
    end
    waiting = {}
  end
  for _, button in ipairs(buttons) do
    button.onClick:RemoveAllListeners()
  end
  buttons = {}
  for _, field in ipairs(fields) do
    field.onEndEdit:RemoveAllListeners()
  end
  fields = {}
end

-- ---- screen hooks ------------------------------------------------------------------------------

local function child(root, path)
  local t = root.transform:Find(path)
  if t == nil then
    error("the native template " .. root.name .. " has no '" .. path .. "'", 2)
  end
  return t.sceneObject
end

local function onClick(object, handler)
  local button = object:GetComponent(BUTTON)
  button.onClick:AddListener(handler)
  buttons[#buttons + 1] = button
  return button
end

local function load(template, parent)
  local obj = CS.ResManager.GetInstance():LoadUI(template, parent.transform)
  if obj == nil then
    Log.Waring(template .. " not found in the bundles; no native buttons", "Native")
  end
  return obj
end

-- A "Sign in" row at the bottom of the settings panel: shows the player's name, from the last
-- sign-in's answer.
function Native.addSignIn(panel, setting)
  local row = load("Prefabs/Native/SignInRow", panel)
  if row == nil then
    return
  end
  -- The panel grows by one row at its bottom, under whatever it holds.
  local rt = panel.transform
  local size = rt.sizeDelta
  rt.sizeDelta = CS.Tesvalk.Engine.Vector2(size.x, size.y + 64)
  row.transform.anchoredPosition = CS.Tesvalk.Engine.Vector2(0, -(size.y + 64) / 2 + 40)
  local label = child(row, "Player"):GetComponent(TEXT)
  -- The name can also be typed: the phone's own text field lies over the label and shows the same.
  local field = label.sceneObject:AddComponent(CS.EditBox)
  field.fontSize, field.maxLength, field.placeholder = 22, 16, "Guest"
  field.textColor, field.backgroundColor = label.color, CS.Tesvalk.Engine.Color(0.2, 0.17, 0.36, 1)
  field.onEndEdit:AddListener(function(name)
    if name ~= "" and setting then setting("playerName", name) end
  end)
  fields[#fields + 1] = field
  local function show(text)
    label.text = text
    field:SetTextWithoutNotify(text == "Guest" and "" or text)
  end
  local saved = setting and setting("playerName")
  show(saved and saved ~= "Player" and saved or "Guest")
  local button
  button = onClick(child(row, "SignInButton"), function()
    button.interactable = false
    show("Signing in...")
    Native.signIn(function(ok, name, answer)
      button.interactable = true
      Log.Info("sign in: " .. tostring(answer.status) .. (ok and (" as " .. name) or ""), "Native")
      if ok then
        show(name)
        if setting then setting("playerName", name) end
      else
        show("Not signed in (" .. tostring(answer.status) .. ")")
      end
    end)
  end)
end

-- The board's native buttons: an ad for a hint, sharing the score, copying the level code.
-- `board` gives `hint()`, `score()` and `code()`.
function Native.addBoardBar(canvas, board)
  local bar = load("Prefabs/Native/BoardBar", canvas)
  if bar == nil then
    return
  end
  local status = child(bar, "Status"):GetComponent(TEXT)
  local hintButton
  hintButton = onClick(child(bar, "HintButton"), function()
    hintButton.interactable = false
    status.text = "The ad is playing..."
    Native.watchAd("hint", function(rewarded, answer)
      hintButton.interactable = true
      Log.Info("hint ad: " .. tostring(answer.status), "Native")
      if rewarded then
        status.text = "Hint: the glowing tiles swap"
        board.hint()
      else
        status.text = "No hint: the ad was " .. (answer.status == "skip" and "skipped" or tostring(answer.status))
      end
    end)
  end)
  onClick(child(bar, "ShareButton"), function()
    status.text = "Sharing..."
    Native.shareScore(board.score(), function(result)
      Log.Info("share: " .. tostring(result), "Native")
      status.text = result == "success" and "Score shared" or ("Share: " .. tostring(result))
    end)
  end)
  onClick(child(bar, "CopyButton"), function()
    local code = board.code()
    Native.copy(code)
    Log.Info("copied " .. code, "Native")
    status.text = "Copied " .. code
  end)
end

return Native
